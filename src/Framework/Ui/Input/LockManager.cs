namespace Game.Project.Manager;

/// <summary>
/// Blocks input under text keys, by taking layers out of the cameras' event masks. A layer comes back when the last
/// key that holds it is released.
/// </summary>
public partial class LockManager : SingletonBase<LockManager>
{
    private const string AllPrefix = "ALL@";

    private static readonly string[] SceneLayers = [LayerName.UI, LayerName.UI_DEPTH_1];
    private static readonly string[] AllLayers = [LayerName.SYSTEM, LayerName.SYSTEM_UI, .. SceneLayers];

    private readonly List<CameraInfo> _cameraList = [];
    private readonly List<string> _lockKeyList = [];
    private CameraInfo? _globalCamera;

    /// <summary>Whether the overlay shows while keys are held.</summary>
    public bool ENABLE_UI_PANEL { get; set; }

    /// <summary>The keys that hold a lock now.</summary>
    public IEnumerable<string> Keys => _lockKeyList;

    /// <summary>Locks the scene's screens, and with <paramref name="withUIDepth1"/> also its popups.</summary>
    public void LockUI(string key, bool withUIDepth1 = false)
    {
        AddHistory($"<LockUI>{key} [withUIDepth1:{withUIDepth1}]");
        Lock(key, withUIDepth1 ? SceneLayers : [LayerName.UI]);
    }

    public void UnlockUI(string key, bool withUIDepth1 = false)
    {
        AddHistory($"<UnlockUI>{key} [withUIDepth1:{withUIDepth1}]");
        Unlock(key, withUIDepth1 ? SceneLayers : [LayerName.UI]);
    }

    public void LockUIDepth1(string key)
    {
        AddHistory("<LockUI>" + key);
        Lock(key, LayerName.UI_DEPTH_1);
    }

    public void UnlockUIDepth1(string key)
    {
        AddHistory("<UnlockUI>" + key);
        Unlock(key, LayerName.UI_DEPTH_1);
    }

    public void LockSystemUI(string key)
    {
        AddHistory("<LockSystemUI>" + key);
        Lock(key, LayerName.SYSTEM_UI);
    }

    public void UnlockSystemUI(string key)
    {
        AddHistory("<UnlockSystemUI>" + key);
        Unlock(key, LayerName.SYSTEM_UI);
    }

    public void LockGlobal(string key)
    {
        AddHistory("<LockGlobal>" + key);
        Lock(key, LayerName.SYSTEM);
    }

    public void UnlockGlobal(string key)
    {
        AddHistory("<UnlockGlobal>" + key);
        Unlock(key, LayerName.SYSTEM);
    }

    /// <summary>Locks all but the message box's buttons. The key is held with "ALL@" in front of it.</summary>
    public void LockAll(string key)
    {
        AddHistory("<LockAll>" + AllPrefix + key);
        Lock(AllPrefix + key, AllLayers);
    }

    public void UnlockAll(string key)
    {
        AddHistory("<UnlockAll>" + AllPrefix + key);
        Unlock(AllPrefix + key, AllLayers);
    }

    /// <summary>Whether the key is listed. Releasing any one of a key's layers takes it off the list.</summary>
    public bool ContainKey(string key) => _lockKeyList.Contains(key);

    /// <summary>Opens every layer of every camera, also one whose key is no longer listed.</summary>
    public void ForceUnlockAll()
    {
        const string Heading = "[!!] Force Unlock!!\n";
        AddHistory("<ForceUnlock>");
        DropMissingCameras();
        var cameras = _cameraList.Append(_globalCamera).OfType<CameraInfo>().ToList();
        var keys = _lockKeyList.Union(cameras.SelectMany(camera => camera.Keys)).ToList();
        if (keys.Count == 0)
        {
            Log.Warn("{0}", Heading + "Do Force Unlock, but no key.");
            return;
        }

        foreach (var key in keys)
            Unlock(key, AllLayers);

        ShowHistory();
        Log.Warn("{0}", Heading + Lines(keys));
    }

    public void ResetAll() => ForceUnlockAll();

    /// <summary>Registers the cameras of a main scene. Only locks taken from now on block them.</summary>
    public void AddCameraByScene(Component scene)
    {
        var id = 1;
        foreach (var camera in scene.Node.GetAllInChildren<StageCamera>())
        {
            if (!_cameraList.Exists(known => known.cameraScript == camera))
                _cameraList.Add(new CameraInfo(camera, scene.Name, id++));
        }
    }

    public void SetGlobalCamera(Component scene)
    {
        if (scene.Node.GetInChildren<StageCamera>() is { } camera)
            _globalCamera = new CameraInfo(camera, scene.Name, 1);
    }

    private void Lock(string key, params string[] layers)
    {
        if (!ContainKey(key))
            _lockKeyList.Add(key);

        foreach (var layer in layers)
            ChangeLayer(layer, (camera, mask) => camera.LockLayer(key, mask));
    }

    private void Unlock(string key, params string[] layers)
    {
        _lockKeyList.Remove(key);
        foreach (var layer in layers)
        {
            if (_lockKeyList.Count == 0)
                AddHistory("list is empty!!");

            ChangeLayer(layer, (camera, mask) => camera.UnlockLayer(key, mask));
        }
    }

    private void ChangeLayer(string layer, Action<CameraInfo, int> change)
    {
        var mask = Layers.Mask(layer);
        if (SceneLayers.Contains(layer))
        {
            DropMissingCameras();
            _cameraList.ForEach(camera => change(camera, mask));
            NoteChange();
        }
        else if (_globalCamera is not null)
        {
            change(_globalCamera, mask);
            NoteChange();
        }
    }

    private void DropMissingCameras()
    {
        foreach (var missing in _cameraList.FindAll(camera => camera.cameraScript == null))
        {
            Log.Debug("find missing camera[{0}], remove it.", missing.sceneName);
            _cameraList.Remove(missing);
        }
    }
}
