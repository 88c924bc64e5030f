/*
 * Passes a node's creation, start and clicks on to script functions through CallModule, with Name
 * choosing the module. OnInit hands over the bundle that LoadAsset then draws from, and OnDestroy
 * unloads it and clears the button functions.
 */
namespace BrimLua.Framework;

/// <summary>Calls the script module that is named after its node: "Awake", "Start" and "OnClick".</summary>
public sealed class LuaBehaviour : LuaBase
{
    private readonly Dictionary<string, LuaFunction> buttons = [];
    private Bundle? _bundle;

    public string? CurrData { get; private set; }

    /// <summary>Takes over the bundle that the node came from.</summary>
    public void OnInit(Bundle? bundle, string? text)
    {
        (_bundle, CurrData) = (bundle, text);
        BLUA.LogWarning($"OnInit---->>>{Name} text:>{text}");
    }

    /// <summary>
    /// Null before OnInit has given a bundle, after OnDestroy, and when what was taken is not a
    /// Template.
    /// </summary>
    public Template? LoadAsset(string name) => _bundle?.Take(name, typeof(Template)) as Template;

    public void OnClick() => CallModule(nameof(OnClick));

    public void OnClickEvent(Node clicked) => CallModule(nameof(OnClick), clicked);

    public void RemoveClick(Node? button)
    {
        // The entry leaves the map before its function is disposed, so a second call for the same
        // name does nothing.
        if (button != null && buttons.Remove(button.Name, out var function))
            function.Dispose();
    }

    public void ClearClick() => GlobalFunc.ClearLuaRefMap(buttons);

    protected override void OnCreate() => CallModule("Awake", Node);

    protected override void OnStart() => CallModule("Start");

    protected override void OnDestroy()
    {
        _bundle?.Unload(destroyTaken: true);
        // Dropping the reference makes a later LoadAsset return null instead of using the unloaded
        // bundle.
        _bundle = null;
        ClearClick();
        Util.ClearMemory();
        BLUA.Log($"~{Name} was destroy!");
    }

    private void CallModule(string function, params object?[] args) => Util.CallMethod<object[]>(Name, function, args);
}
