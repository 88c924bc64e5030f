namespace Game.Gui.Component;

/// <summary>
/// Fetches an asset by name for the widget of its node, and holds one reference on it while it is shown. A new
/// request supersedes the last, whose late answer is ignored.
/// </summary>
public abstract class AssignCtrl : Engine.Component
{
    [Bind] private bool _ignoreAwakeAssign;
    private string _assetUri = "";
    private AssignData? _curAssignData;

    /// <summary>Whether the binder has been created; until then a request is only stored.</summary>
    public bool Ready { get; private set; }

    public bool Loading { get; private set; }

    /// <summary>Whether a panel may become ready without waiting for this binder.</summary>
    public bool IgnoreAwakeAssign => _ignoreAwakeAssign;

    /// <summary>The name of the asset on the widget; null if there is none.</summary>
    private protected abstract string? ShownName { get; }

    private protected abstract Widget? Target { get; }

    /// <summary>What the layout asks for, if anything.</summary>
    private protected abstract AssignData? LayoutRequest { get; }

    protected sealed override void OnCreate()
    {
        if (Target == null)
            DebugTracer.Error(DebugTracer.KEY_ERROR, "{0} lacks the widget that its {1} needs.", Name, GetType().Name);

        Ready = true;
        if (_curAssignData is { isDone: false } stored)
            Load(stored);

        if (LayoutRequest is { } request)
            Bind(request);
    }

    /// <summary>Fetches an asset and keeps it in the cache for good.</summary>
    private protected static void Preload(AssignData data, int errorCode) => data.Fetch((loaded, error, _) =>
    {
        var success = error is null && loaded is not null;
        data.Report(success);
        if (success)
            AssetsManager.Instance.IncreaseAssetRefCount(loaded!);
        else
            RaiseFatal(errorCode, error?.Message ?? data.Uri.AssetPath);
    });

    private protected static void RaiseFatal(int code, string message) => SceneGlobal.Instance.ErrorHandle(code, message);

    private protected void Bind(AssignData data)
    {
        if (data.Equals(_curAssignData) && ShownName == data.Uri.FileName)
        {
            ShowAgain(data);
            data.Report(true);
            return;
        }

        Remove();
        _curAssignData = data;
        if (Ready)
            Load(data);
    }

    private protected void Remove()
    {
        if (!Ready || GameRuntime.IsShuttingDown)
            return;

        ClearWidget();
        GiveBack();
    }

    /// <summary>Clears the widget and frees the asset, whoever else may hold it.</summary>
    private protected void EnforceDelete()
    {
        if (!Ready)
            return;

        ClearWidget();
        if (_assetUri.Length > 0)
            AssetsManager.GetInstance()?.EnforceReleaseAsset(_assetUri);

        _assetUri = "";
    }

    /// <summary>Puts the asset on the widget; false if it is of the wrong kind.</summary>
    private protected abstract bool TryShow(AssignData request, Asset? asset);

    /// <summary>
    /// For a request of the asset that is on the widget already: puts back what the widget's owner may have changed
    /// since, such as the sprite's name, which a reused row clears before it asks again.
    /// </summary>
    private protected virtual void ShowAgain(AssignData request)
    {
    }

    private protected abstract void ClearWidget();

    /// <summary>
    /// Reports a load that failed, or without an <paramref name="error"/> an asset of the wrong kind.
    /// </summary>
    private protected abstract void Fail(AssignData request, AssetException? error);

    private void Load(AssignData data)
    {
        // Set first: a cached asset is answered inside the call.
        Loading = true;
        data.Fetch((loaded, error, _) => OnAnswer(data, loaded, error));
    }

    private void OnAnswer(AssignData request, AssetData? loaded, AssetException? error)
    {
        if (IsDestroyed || !request.Equals(_curAssignData))
            return;

        Loading = false;
        request.isDone = true;
        if (error is not null || loaded is null || !TryShow(request, loaded.Asset))
        {
            request.Report(false);
            Fail(request, error);
            return;
        }

        // Equal requests made during one load are all answered, and must still leave a single reference.
        AssetsManager.Instance.IncreaseAssetRefCount(loaded);
        GiveBack();
        _assetUri = loaded.Uri;
        request.Report(true);
    }

    private void GiveBack()
    {
        if (_assetUri.Length > 0)
            AssetsManager.GetInstance()?.DecreaseAssetRefCount(_assetUri);

        _assetUri = "";
    }
}
