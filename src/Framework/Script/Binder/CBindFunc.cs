using Widgets;

namespace BrimLua.LuaBinder;

/// <summary>How the binder tells which object owns an event, and where it stands.</summary>
public static class CBindFunc
{
    public const string C_InRulePathHeadName = "Camera";

    private const int MostAncestors = 51;

    /// <summary>The object that owns UI events: itself, or its parent, when it has a button or an event listener.</summary>
    public static Node? GetObjByComponentFilter(Node? node)
    {
        if (node == null)
            return null;

        if (OwnsEvents(node))
            return node;

        return node.Parent is { } parent && OwnsEvents(parent) ? parent : null;
    }

    /// <summary>The names of the ancestors, nearest first, up to the first "Camera" or the root.</summary>
    public static string GetParentPathOfObj(Node? node)
    {
        if (node?.Parent == null || node.Name.Contains('/', StringComparison.Ordinal))
            return "";

        var names = new List<string>();
        for (var above = node.Parent; above != null && names.Count < MostAncestors; above = above.Parent)
        {
            names.Add(above.Name);
            if (above.Name == C_InRulePathHeadName)
                break;
        }

        return string.Join('/', names);
    }

    /// <summary>The trigger of an input event: a release clicks, keys type, the wheel scrolls.</summary>
    public static int GetTrigWayByEveType(InputKind kind) => kind switch
    {
        InputKind.PointerUp => (int)E_EventTrigWay.onClick,
        InputKind.KeyDown or InputKind.KeyUp => (int)E_EventTrigWay.onKey,
        InputKind.Wheel => (int)E_EventTrigWay.onScroll,
        _ => 0,
    };

    private static bool OwnsEvents(Node node) =>
        node.Get<Button>() != null || node.Get<QVUIEventListener>() != null || node.Get<InputListener>() != null;
}
