namespace BrimLua;

/// <summary>Where an object is looked for, and where it is put.</summary>
/// <param name="oAliveBase">The owner that keeps the object's bundle loaded.</param>
/// <param name="oParent">The node under which a template is instantiated.</param>
/// <param name="strResourcesPath">The folder among the built-in resources.</param>
/// <param name="strEditorPath">The folder among the source assets, from which a client loads nothing.</param>
public readonly record struct RPubGetObjInfo(
    EngineObject? oAliveBase = null, Node? oParent = null, string? strResourcesPath = null, string? strEditorPath = null);
