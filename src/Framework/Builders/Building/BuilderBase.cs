namespace Game.Core;

/// <summary>
/// Turns a list of files into a live object with a controller: it asks the asset manager for every file, waits for all
/// of them, assembles the object and delivers its controller once. A subclass says where its files are and how they
/// are put together; a build of the same files can be copied from a prototype in the pool instead.
/// </summary>
public abstract class BuilderBase
{
    private readonly List<BuildFileStruct> _buildList = [];
    private BuilderOption _optionFlags;

    public delegate void CbBuildDone(CtrlBase? ctrl, BuildException? error, object?[] args);

    public bool HasBuilderOption(BuilderOption option) => BitwiseFlagHelper.HasFlag((int)_optionFlags, (int)option);

    public void SetBuilderOption(BuilderOption option) =>
        _optionFlags = (BuilderOption)BitwiseFlagHelper.SetFlag((int)_optionFlags, (int)option);

    public void UnsetBuilderOption(BuilderOption option) =>
        _optionFlags = (BuilderOption)BitwiseFlagHelper.UnsetFlag((int)_optionFlags, (int)option);

    public void AddFileToBuild(string fileName) => AddFileToBuild(fileName, "");

    /// <summary>Adds a file at the end of the list; a file that is listed already stays where it is.</summary>
    public void AddFileToBuild(string fileName, string fileExt)
    {
        if (string.IsNullOrEmpty(fileName))
        {
            Log.Warn("BuilderBase : You can't add empty fileName to Builder.");
            return;
        }

        var file = new BuildFileStruct(fileName, fileExt ?? "");
        if (!_buildList.Exists(listed => listed.ToString() == file.ToString()))
            _buildList.Add(file);
    }

    /// <summary>Starts the build as a managed operation that ends after 120 s at the latest.</summary>
    public BuildRequest Build()
    {
        var request = AsyncOpManager.Instance.CreateManagedAsyncOp<BuildRequest>(BuildRequest.TIMEOUT);
        if (request.Error == null)
            request.Execute(this);

        return request;
    }

    /// <summary>Starts the build; the result comes through the callback, with the arguments, once.</summary>
    public virtual void Build(CbBuildDone? cb, params object?[] args)
    {
        var handle = new BuildHandle(cb, args) { OptionFlags = _optionFlags };
        if (_buildList.Count == 0)
        {
            handle.Callback(null, new BuildException(BuildExceptionNo.ZERO_FILE_TO_BUILD));
            return;
        }

        var asset = handle.BuildAsset;
        foreach (var file in _buildList)
            asset.AddFileToLoad(file.FileName, ToFileUri(file.FileName, file.FileExt));

        asset.ResUid = ToResUid();
        if (ResManager.Instance.Pool.TryGetResPrototype(asset.ResType, asset.ResUid) is CtrlBase prototype)
        {
            var clone = CtrlBase.Clone(prototype);
            if (clone != null && Has(handle, BuilderOption.Hiding))
                clone.Node.SetActive(false);
            handle.Callback(clone, null);
            return;
        }

        LoadAsset(handle);
    }

    /// <summary>The pool key: every file's key after an underscore, in the order they were added.</summary>
    public virtual string ToResUid()
    {
        string uid = "";
        foreach (var file in _buildList)
            uid = $"{uid}_{file}";

        return uid;
    }

    /// <summary>Makes the object and its controller from the loaded files.</summary>
    public virtual CtrlBase BuildFromAsset(BuildAsset asset)
    {
        Log.Warn("If you use base.BuildFromAsset it will set CtrlBase not Ctrl!");
        var node = new Node(nameof(AssetCtrl));
        try
        {
            var ctrl = node.Add<AssetCtrl>();
            ctrl.Initiate(asset);
            return ctrl;
        }
        catch (Exception failure)
        {
            node.Destroy();
            throw new BuildException(BuildExceptionNo.CTRL_INITIATE_FAILED, node, failure.Message);
        }
    }

    /// <summary>The address of one file; a subclass knows where its files are.</summary>
    public virtual AssetUri ToFileUri(string fileName, string fileExt)
    {
        Log.Warn("If you use base.ToFileUri that address is wrong");
        return new AssetUri(Device.Get<IFolders>().Data, fileName, typeof(Template), fileExt);
    }

    public virtual void LoadAsset(BuildHandle handle)
    {
        foreach (var (name, uri) in handle.BuildAsset.IterateFilesToLoad().ToArray())
            AssetsManager.Instance.GetObject(uri, CbLoadAsset, handle, name);
    }

    public virtual void CbLoadAsset(AssetData? data, AssetException? error, object?[] args)
    {
        var handle = (BuildHandle)args[0]!;
        var name = (string)args[1]!;
        var asset = handle.BuildAsset;
        if (error != null && !handle.Interrupted)
        {
            handle.Interrupted = true;
            handle.Callback(null, new BuildException(BuildExceptionNo.INTERNAL_ASSET_ERROR, error.Message));
        }

        if (handle.Interrupted || data == null)
        {
            asset.UnloadAllFiles();
            return;
        }

        asset.AddFileLoaded(name, data);
        if (asset.CountFilesLoaded() != asset.CountFilesToLoad())
            return;

        var ctrl = handle.Deliver(
            () => BuildFromAsset(asset),
            Has(handle, BuilderOption.Hiding),
            text => new BuildException(BuildExceptionNo.INTERNAL_UNHANDLED_ERROR, text),
            asset.UnloadAllFiles);
        if (Has(handle, BuilderOption.PreservePrototype) && BuildHandle.IsAlive(ctrl))
            ResManager.Instance.Pool.Cache(asset.ResType, asset.ResUid, ctrl!, new Dictionary<string, object>());
    }

    private static bool Has(BuildHandle handle, BuilderOption option) =>
        BitwiseFlagHelper.HasFlag((int)handle.OptionFlags, (int)option);
}
