namespace BrimLua.LuaBinder;

/// <summary>The UI event that calls a link, as the data stores it and as dispatch is asked for it.</summary>
public enum E_EventTrigWay
{
    None = 0,
    onClick = 1,
    onDoubleClick = 2,
    onScroll = 32,
    onDrop = 2048,
    onKey = 4096,
    AvailableCount = 5,
    Max = 4096,
}

/// <summary>The bit number of a trigger, as scripts give it for a link of their own.</summary>
public enum E_AvailTrigWayNum
{
    None = -1,
    onClick = 0,
    onDoubleClick = 1,
    onScroll = 5,
    onDrop = 11,
    onKey = 12,
}

/// <summary>How a run-time link reaches its function.</summary>
public enum E_CallLuaType
{
    None = 0,
    byNameString = 1,
    byFuncLink = 2,
}

/// <summary>A script function that may be linked, from the data's function list.</summary>
public readonly record struct ROneLuaFuncInfo(
    int m_iDataID, string m_strBindLuaUnit, string m_strBindFuncName, bool m_bWithSender, int m_iArgumentsNum,
    string? m_strEditorFuncDesc)
{
    public int ID => m_iDataID;

    public string Lua_InUnit => m_strBindLuaUnit ?? "";

    public string Lua_FuncName => m_strBindFuncName ?? "";

    public bool IsWithSender => m_bWithSender;

    public int ArgsNum => m_iArgumentsNum;

    public string? Lua_FuncDesc => m_strEditorFuncDesc;

    public bool IsDataAvailable => m_iDataID > 0;
}

/// <summary>One link of the data: an object, the event on it, the function it calls and the texts it passes.</summary>
public sealed class COneLuaBindedData
{
    private COneLuaBindedData(string name, string path, int trigger, int function, string[] args) =>
        (TargetObjName, TargetParentPath, TriggWay, LuaFuncID, MethodArgs) = (name, path, trigger, function, args);

    public string TargetObjName { get; }

    public string TargetParentPath { get; }

    public int TriggWay { get; private set; }

    public int LuaFuncID { get; private set; }

    public string[] MethodArgs { get; private set; }

    public bool IsAvailable => LuaFuncID > 0;

    /// <summary>Element <paramref name="index"/> of the file's array; every key must be there.</summary>
    /// <exception cref="KeyNotFoundException">A key is missing.</exception>
    /// <exception cref="InvalidOperationException">A value has the wrong type.</exception>
    public static COneLuaBindedData Create(JsonArray data, int index)
    {
        var element = data[index]?.AsObject() ?? throw new InvalidOperationException($"element {index} is not an object");
        return new COneLuaBindedData(
            Required(element, "TargetObjName").GetValue<string>(),
            Required(element, "TargetParentPath").GetValue<string>(),
            Required(element, "TriggWay").GetValue<int>(),
            Required(element, "LuaFuncID").GetValue<int>(),
            [.. Required(element, "MethodArgs").AsArray().Select(arg => arg?.ToString() ?? "")]);
    }

    public static COneLuaBindedData Create(string name, string path, int trigger, int function, string[]? args) =>
        new(name, path, trigger, function, args ?? []);

    public void DoModify(int trigger, int function, string[]? args) =>
        (TriggWay, LuaFuncID, MethodArgs) = (trigger, function, args ?? []);

    internal static JsonNode Required(JsonObject element, string key) =>
        element[key] ?? throw new KeyNotFoundException($"the key \"{key}\" is missing");
}
