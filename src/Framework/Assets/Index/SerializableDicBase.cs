namespace Game.Core;

/// <summary>A dictionary that a data asset stores as two parallel lists, which become a map on first use.</summary>
public abstract class SerializableDicBase<TKey, TValue>
    where TKey : notnull
{
    private List<TKey>? _keys;
    private List<TValue>? _values;

    [NonSerialized]
    private Dictionary<TKey, TValue>? _realDic;

    public IReadOnlyCollection<TKey> Keys => ConvertRealDic().Keys;

    public IReadOnlyCollection<TValue> Values => ConvertRealDic().Values;

    public int Count => ConvertRealDic().Count;

    public TValue this[TKey key]
    {
        get => ConvertRealDic()[key];
        set => ConvertRealDic()[key] = value;
    }

    /// <summary>The value of a key; the default when there is none.</summary>
    public TValue? Find(TKey key) => ConvertRealDic().GetValueOrDefault(key);

    public bool ContainsKey(TKey key) => ConvertRealDic().ContainsKey(key);

    public bool ContainsValue(TValue value) => ConvertRealDic().ContainsValue(value);

    public void Add(TKey key, TValue value) => ConvertRealDic().Add(key, value);

    public bool Remove(TKey key) => ConvertRealDic().Remove(key);

    public void Clear() => ConvertRealDic().Clear();

    // Not IEnumerable: that would have the dictionary stored as a collection instead of by its fields.
    public IEnumerator<KeyValuePair<TKey, TValue>> GetEnumerator() => ConvertRealDic().GetEnumerator();

    /// <summary>The map. Pairs beyond the shorter list are ignored, and of two equal keys the later holds.</summary>
    public Dictionary<TKey, TValue> ConvertRealDic()
    {
        if (_realDic is not null)
            return _realDic;

        _realDic = [];
        foreach (var (key, value) in (_keys ?? []).Zip(_values ?? []))
            _realDic[key] = value;

        _keys = null;
        _values = null;
        return _realDic;
    }

    /// <summary>Puts the pairs into the stored lists, for the packer.</summary>
    internal void Store(IReadOnlyDictionary<TKey, TValue> pairs)
    {
        _keys = [.. pairs.Keys];
        _values = [.. pairs.Values];
        _realDic = null;
    }
}
