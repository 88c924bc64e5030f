namespace BrimLua;

/// <summary>The objects that are named in advance for a behaviour's descriptors.</summary>
public sealed class CBLuaEngineRec : CBaseSmallObj
{
    private readonly OrderedDictionary<string, EngineObject?> _objects = [];

    public IReadOnlyDictionary<string, EngineObject?> FRecMap => _objects;

    /// <summary>A key that is there already gets the new object.</summary>
    public void Add(string? key, EngineObject? target)
    {
        if (string.IsNullOrEmpty(key))
            BLUA.LogWarning("新增記載的物件名稱不可為空");
        else
            _objects[key] = target;
    }

    public void Remove(string key) => _objects.Remove(key);

    /// <summary>Replaces the entry at a position, and any other of that key; an empty key only removes it.</summary>
    public void Modify(int index, string? key, EngineObject? target)
    {
        if (index < 0 || index >= _objects.Count)
            return;

        _objects.RemoveAt(index);
        if (string.IsNullOrEmpty(key))
            return;

        _objects.Remove(key);
        _objects.Insert(Math.Min(index, _objects.Count), key, target);
    }

    /// <summary>The object of a key, unless it is not of exactly that type.</summary>
    public EngineObject? DoRunTimeFind(string key, Type? type) =>
        _objects.GetValueOrDefault(key).OrNull() is { } found && (type is null || found.GetType() == type) ? found : null;
}
