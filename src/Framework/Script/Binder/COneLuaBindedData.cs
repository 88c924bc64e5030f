namespace BrimLua.LuaBinder;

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
