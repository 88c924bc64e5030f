namespace BrimLua;

/// <summary>The script functions of one hook. Changes wait for the next update, so a function may make them.</summary>
/// <param name="table">The entity, which every function gets first; null for a static behaviour.</param>
public sealed class CLuaRutineCall(LuaTable? table)
{
    private readonly OrderedDictionary<string, LuaFunction> _active = [];
    private readonly OrderedDictionary<string, LuaFunction> _additions = [];
    private readonly List<string> _removals = [];

    /// <summary>The function that is being called, or was called last.</summary>
    public string LastDoFunName { get; private set; } = "";

    /// <summary>It has no function, and none is waiting to be added.</summary>
    public bool IsEmpty => _active.Count == 0 && _additions.Count == 0;

    public void Add(string functionName, LuaFunction function) => _additions[functionName] = function;

    public void Remove(string functionName) => _removals.Add(functionName);

    /// <summary>Takes effect at once, also in the middle of a call.</summary>
    public void Clear() => _active.Clear();

    public void DoUpdate()
    {
        if (_removals.Count + _additions.Count == 0)
            return;

        _removals.ForEach(name => _active.Remove(name));
        foreach (var (name, function) in _additions)
            _active[name] = function;

        _removals.Clear();
        _additions.Clear();
    }

    /// <summary>Calls the functions in the order of their addition, each with the table and the list.</summary>
    /// <exception cref="LuaException">One failed; those after it were not called.</exception>
    public void DoCall(object?[] list)
    {
        for (int i = 0; i < _active.Count; i++)
        {
            (LastDoFunName, var function) = _active.GetAt(i);
            function.Call(table, list);
        }
    }
}
