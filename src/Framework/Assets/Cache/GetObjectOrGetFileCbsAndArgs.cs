namespace Game.Core;

/// <summary>The callers that wait for one load.</summary>
internal sealed class GetObjectOrGetFileCbsAndArgs
{
    private readonly List<(CbGetObjectOrGetFile? Cb, object?[] Args)> _cbs = [];

    public void Add(CbGetObjectOrGetFile? cb, object?[] args) => _cbs.Add((cb, args));

    /// <summary>Answers them in the order in which they came; one that throws does not stop the others.</summary>
    public void Invoke(AssetData? assetData, AssetException? assetException)
    {
        foreach (var (cb, args) in _cbs)
        {
            try
            {
                cb?.Invoke(assetData, assetException, args);
            }
            catch (Exception failure)
            {
                DebugTracer.Error(DebugTracer.KEY_ERROR, "{0}", failure);
            }
        }
    }
}
