namespace BrimLua;

/// <summary>The script functions of one hook. Changes wait for the next update, so a function may make them.</summary>
/// <param name="table">The entity, which every function gets first; null for a static behaviour.</param>
public sealed class CLuaRutineCall(LuaTable? table)
{
    private readonly OrderedDictionary<string, LuaFunction> _tFunList = [];
    private readonly OrderedDictionary<string, LuaFunction> _AddMap = [];
    private readonly List<string> _RemList = [];

    /// <summary>The function that is being called, or was called last.</summary>
    public string LastDoFunName { get; private set; } = "";

    /// <summary>It has no function, and none is waiting to be added.</summary>
    public bool IsEmpty => _tFunList.Count == 0 && _AddMap.Count == 0;

    public void Add(string functionName, LuaFunction function) => _AddMap[functionName] = function;

    public void Remove(string functionName) => _RemList.Add(functionName);

    /// <summary>Takes effect at once, also in the middle of a call.</summary>
    public void Clear() => _tFunList.Clear();

    public void DoUpdate()
    {
        if (_RemList.Count + _AddMap.Count > 0)
            DoUpdateList();
    }

    /// <summary>Calls the functions in the order of their addition, each with the table and the list.</summary>
    /// <exception cref="LuaException">One failed; those after it were not called.</exception>
    public void DoCall(object?[] list)
    {
        for (int i = 0; i < _tFunList.Count; i++)
        {
            (LastDoFunName, var function) = _tFunList.GetAt(i);
            function.Call(table, list);
        }
    }

    private void DoUpdateList()
    {
        _RemList.ForEach(name => _tFunList.Remove(name));
        foreach (var (name, function) in _AddMap)
            _tFunList[name] = function;

        _RemList.Clear();
        _AddMap.Clear();
    }
}
