namespace BrimLua;

/// <summary>The objects that are named in advance for a behaviour's descriptors.</summary>
public sealed class CBLuaEngineRec : CBaseSmallObj
{
    private readonly OrderedDictionary<string, EngineObject?> _mRecMap = [];

    public IReadOnlyDictionary<string, EngineObject?> FRecMap => _mRecMap;

    /// <summary>An empty record, which is not attached to the behaviour; null without one.</summary>
    public static CBLuaEngineRec? Create(BLuaBehaviour? behaviour) => behaviour == null ? null : new CBLuaEngineRec();

    /// <summary>A key that is there already gets the new object.</summary>
    public void Add(string? key, EngineObject? target)
    {
        if (string.IsNullOrEmpty(key))
            BLUA.LogWarning("新增記載的物件名稱不可為空");
        else
            _mRecMap[key] = target;
    }

    public void Remove(string key) => _mRecMap.Remove(key);

    /// <summary>Replaces the entry at a position, and any other of that key; an empty key only removes it.</summary>
    public void Modify(int index, string? key, EngineObject? target)
    {
        if (index < 0 || index >= _mRecMap.Count)
            return;

        _mRecMap.RemoveAt(index);
        if (string.IsNullOrEmpty(key))
            return;

        _mRecMap.Remove(key);
        _mRecMap.Insert(Math.Min(index, _mRecMap.Count), key, target);
    }

    /// <summary>The object of a key, unless it is not of exactly that type.</summary>
    public EngineObject? DoRunTimeFind(string key, Type? type) =>
        _mRecMap.GetValueOrDefault(key).OrNull() is { } found && (type is null || found.GetType() == type) ? found : null;
}
