/*
 * Carries one build from its start to its answer, together with the scene it began in.
 * AudioBuilder ends a build through Callback with a finished controller, or through Fail, which
 * first gives up the clips loaded so far. Either way the user's callback is skipped if another
 * scene has been loaded meanwhile.
 */
namespace Game.Core;

public sealed partial class AudioBuilder
{
    /// <summary>The state of one build.</summary>
    public sealed class AudioBuildHandle(CbBuildAudio? callback, object?[] args)
    {
        /// <summary>
        /// Read when the handle is created, so Callback can tell whether the scene changed while
        /// clips were loading.
        /// </summary>
        private readonly Guid _loadedSceneUid = GameRuntime.LoadedSceneUid;
        private readonly string _loadedSceneName = GameRuntime.LoadedSceneName;

        public AudioBuilderOption OptionFlags { get; set; }

        public AudioAsset? AudioAsset { get; set; }

        /// <summary>The build has failed; clips that still arrive are not kept.</summary>
        public bool Interrupted { get; private set; }

        /// <summary>Delivers the result. A controller that nobody can receive is destroyed.</summary>
        public void Callback(AudioCtrl? ctrl, AudioException? error)
        {
            if (GameRuntime.LoadedSceneUid != _loadedSceneUid)
            {
                ctrl?.Destroy();
                Log.Warn(
                    "Ignore user callback since the scene has been changed from '{0}' to '{1}'",
                    _loadedSceneName,
                    GameRuntime.LoadedSceneName);
                return;
            }

            try
            {
                callback?.Invoke(ctrl, error, args);
            }
            catch (Exception failure)
            {
                // A callback that threw may not have kept the controller, so it is destroyed here;
                // the exception is logged and goes no further.
                ctrl?.Destroy();
                DebugTracer.Error(DebugTracer.KEY_ERROR, "Failed to invoke user callback: {0}", failure);
            }
        }

        internal void Fail(AudioException error)
        {
            // Set before the user's callback runs, so that clips arriving during or after it are
            // ignored and no second answer is given.
            Interrupted = true;
            AudioAsset?.UnloadAllClips();
            Callback(null, error);
        }
    }
}
