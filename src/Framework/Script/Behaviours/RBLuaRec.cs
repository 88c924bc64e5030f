namespace BrimLua;

/// <summary>An object that a layout names for its script, which saves the search for it.</summary>
public sealed class RBLuaRec
{
    [Bind]
    public string KEY { get; set; } = "";

    [Bind]
    public Node? Obj { get; set; }

    public (string Key, EngineObject? Obj) ToPair() => (KEY, Obj);

    public void DoModify(Node? obj) => Obj = obj;
}
