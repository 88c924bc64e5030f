namespace Game.Core;

/// <summary>One request that waits on a <see cref="HandlingFileUnit"/>.</summary>
internal sealed class LoadFile(LoadFileState kind, string fileName, Type? type, CbHandleFileComplete? cb, object?[] args)
{
    /// <summary>What was asked for, which need not be the work of the unit that the request joined.</summary>
    public LoadFileState Kind { get; } = kind;

    public string FileName { get; } = fileName;

    public Type? Type { get; } = type;

    public void Answer(object? result, AssetException? error)
    {
        try
        {
            cb?.Invoke(result, error, args);
        }
        catch (Exception failure)
        {
            DebugTracer.Error(DebugTracer.KEY_ERROR, "{0}", failure);
        }
    }
}
