namespace Game.Core;

/// <summary>Loads several assets for one caller, and answers once: with all of them, or with the first error.</summary>
public sealed class ResLoader
{
    public delegate void CbLoadRes(AssetData[]? data, AssetException? error, object?[] args);

    /// <summary>Starts a load. It takes no reference on what it loads.</summary>
    public LoadHandle Load(IReadOnlyList<AssetUri> uris, CbLoadRes? callback, params object?[] args)
    {
        var handle = new LoadHandle(uris.Count, callback, args);
        if (uris.Count == 0)
        {
            handle.Callback(null);
            return handle;
        }

        for (int i = 0; i < uris.Count; i++)
            AssetsManager.Instance.GetObject(uris[i], CbLoad, handle, i);

        return handle;
    }

    public void CbLoad(AssetData? data, AssetException? error, object?[] args)
    {
        var handle = (LoadHandle)args[0]!;
        if (handle.IsCanceled)
            return;

        if (error != null || data == null)
        {
            error ??= new AssetException(AssetExceptionNo.LOAD_OBJECT_NOT_EXIST, args[1]);
            DebugTracer.Error(DebugTracer.KEY_ERROR, "{0}", error.ToString());
            handle.Cancel();
            handle.Callback(error);
            return;
        }

        handle.SetLoadedData((int)args[1]!, data);
        if (handle.IsLoaded)
            handle.Callback(null);
    }
}
