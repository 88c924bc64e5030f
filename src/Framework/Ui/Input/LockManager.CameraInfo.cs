/*
 * Keeps, for one camera, the keys that hold each layer mask, and carries the result into the
 * camera's event mask. LockLayer clears the mask's bits, and UnlockLayer sets them again once no
 * key holds that mask. The manager reaches both through ChangeLayer.
 */
namespace Game.Project.Manager;

public partial class LockManager
{
    /// <summary>A camera, and the keys that hold each of its layers.</summary>
    public sealed class CameraInfo(StageCamera camera, string scene, int number)
    {
        private readonly Dictionary<int, List<string>> _lockList = [];

        public StageCamera cameraScript { get; } = camera;

        public string sceneName { get; } = scene;

        /// <summary>Counts the cameras of a scene from 1.</summary>
        public int id { get; } = number;

        public IEnumerable<string> Keys => _lockList.Values.SelectMany(keys => keys);

        public void LockLayer(string key, int layerMask)
        {
            if (!_lockList.TryGetValue(layerMask, out var keys))
                _lockList[layerMask] = keys = [];

            // A key counts once for each mask, so taking it twice needs only one release.
            if (!keys.Contains(key))
                keys.Add(key);

            cameraScript.EventMask &= ~layerMask;
        }

        public void UnlockLayer(string key, int layerMask)
        {
            // A mask never locked here leaves the event mask alone, as when the camera was
            // registered after the lock was taken.
            if (!_lockList.TryGetValue(layerMask, out var keys))
                return;

            keys.Remove(key);
            if (keys.Count == 0)
                cameraScript.EventMask |= layerMask;
        }

        /// <summary>One line of the dump.</summary>
        public string Describe(string layer)
        {
            var start = $"camera[{sceneName}].layer[{layer}].lockList";
            return _lockList.TryGetValue(Layers.Mask(layer), out var keys)
                ? $"{start}(#{keys.Count}) : {string.Join(" , ", keys)}"
                : $"{start}(#0)";
        }
    }
}
