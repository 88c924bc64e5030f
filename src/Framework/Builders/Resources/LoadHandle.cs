namespace Game.Core;

/// <summary>One load of a <see cref="ResLoader"/>: a slot per address, filled as the assets arrive.</summary>
public sealed class LoadHandle(int count, ResLoader.CbLoadRes? callback, object?[] args)
{
    private readonly AssetData?[] _loaded = new AssetData?[count];
    private int _filled;

    public bool IsCanceled { get; private set; }

    public IReadOnlyList<AssetData?> LoadedData => _loaded;

    public bool IsLoaded => !IsCanceled && _filled == _loaded.Length;

    public void Cancel() => IsCanceled = true;

    /// <summary>Fills a slot; one that is filled already keeps its first data.</summary>
    public void SetLoadedData(int index, AssetData data)
    {
        if (_loaded[index] != null)
            return;

        _loaded[index] = data;
        _filled++;
    }

    /// <summary>Calls back with every slot, or with the error and no data.</summary>
    public void Callback(AssetException? error) =>
        callback?.Invoke(error == null ? [.. _loaded.Select(data => data!)] : null, error, args);
}
