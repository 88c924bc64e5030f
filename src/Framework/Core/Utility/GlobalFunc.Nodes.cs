namespace Game.Core;

// Finding, walking and copying nodes. A missing node or an empty name gives null instead of failing.
public static partial class GlobalFunc
{
    private const string CloneSuffix = "(Clone)";
    private const int MaxLevels = 50;

    /// <summary>The active node of that name, or else a copy of the template of that name.</summary>
    public static Node? FindGameObj(string? name) =>
        string.IsNullOrEmpty(name) ? null : World.FindNode(name) ?? World.FindNode(name + CloneSuffix);

    /// <summary>As <see cref="FindGameObj"/>, falling back on inactive nodes.</summary>
    public static Node? FindGameObjAny(string? name) =>
        string.IsNullOrEmpty(name) ? null : FindGameObj(name) ?? World.FindNode(name, includeInactive: true);

    public static bool CheckObjName_WithClone(Node? node, string? name) =>
        node != null && !string.IsNullOrEmpty(name) && (node.Name == name || node.Name == name + CloneSuffix);

    /// <summary>The child at a path, active or not; <paramref name="deeper"/> also tries the path from each descendant.</summary>
    public static Node? FindObjChild(Node? parent, string? path, bool deeper)
    {
        if (parent == null || string.IsNullOrEmpty(path) || parent.Children.Count == 0)
            return null;

        return parent.Find(path) ?? (deeper ? FirstInChildren(parent, child => FindObjChild(child, path, true)) : null);
    }

    /// <summary>The child at a path or, when shortening is allowed, at the path's first step.</summary>
    public static Node? LocateObjWithModifyPath(Node? parent, string? path, int maxShortenings)
    {
        var found = FindObjChild(parent, path, deeper: false);
        if (found == null && maxShortenings > 0 && path?.IndexOf('/') is > 0 and var slash)
            return FindObjChild(parent, path[..slash], deeper: false);

        return found;
    }

    /// <summary>The topmost ancestor, or the one just below the ancestor named <paramref name="stopName"/>.</summary>
    public static Node? GetObjMasterParent(Node? node, string? stopName)
    {
        if (node == null)
            return null;

        var above = Ancestors(node).Take(MaxLevels).ToList();
        return above.Skip(1).TakeWhile(ancestor => !IsNamed(ancestor, stopName)).LastOrDefault() ?? node.Parent ?? node;
    }

    /// <summary>How many levels up the node named <paramref name="stopName"/> is, or else the top.</summary>
    public static int GetMasterParentLv(Node? node, string? stopName)
    {
        if (node == null || string.IsNullOrEmpty(stopName))
            return -1;

        return node.Name == stopName ? 0 : AncestorsUpTo(node, stopName).Count;
    }

    /// <summary>The nearest ancestor of that name, or a copy of it. The topmost ancestor is not considered.</summary>
    public static Node? GetNameParent(Node? node, string? name) => node == null
        ? null
        : Ancestors(node).SkipLast(1).Take(MaxLevels - 1).FirstOrDefault(above => CheckObjName_WithClone(above, name));

    /// <summary>The names from the node up to the ancestor named <paramref name="stopName"/>, joined by slashes.</summary>
    public static string GetFullParentsRelationPath(Node? node, string? stopName, bool nodeFirst)
    {
        if (node == null)
            return "";

        var names = AncestorsUpTo(node, stopName).Prepend(node).Select(each => each.Name);
        return string.Join('/', nodeFirst ? names : names.Reverse());
    }

    /// <summary>"parent:node" of a component, for log lines.</summary>
    public static string GetCompWithParentName(Component? component)
    {
        if (component == null)
            return "NotExistComponent";

        var parent = component.Node.Parent?.Name switch
        {
            null => "UnknowParent",
            "" => "NoNameParent",
            var name => name,
        };
        return $"{parent}:{(component.Name == "" ? "NoNameComponent" : component.Name)}";
    }

    /// <summary>Switches a node, or a component's node; any other value is ignored.</summary>
    public static void SetGOActive(object? target, bool active)
    {
        var node = target as Node ?? (target as Component).OrNull()?.Node;
        node.OrNull()?.SetActive(active);
    }

    public static void SetGOParentActive(Node? node, bool active) => SetGOActive(node.OrNull()?.Parent, active);

    public static void SetZPos(Node? node, float z)
    {
        if (node != null)
            node.Position = node.Position with { Z = z };
    }

    /// <summary>A copy under the original's own name, placed like it under a parent, or else at the origin.</summary>
    public static Node? LoadGameObj(Node? original, Node? parent) =>
        original == null ? null : NameAndPlace(original.Copy(parent.OrNull()), original.Name);

    /// <inheritdoc cref="LoadGameObj(Node?, Node?)"/>
    public static Node? LoadGameObj(Template? template, Node? parent) =>
        template == null ? null : NameAndPlace(template.Instantiate(parent.OrNull()), template.Name);

    /// <summary>A copy of a built-in template at scale one; null when there is none at that path.</summary>
    public static Node? LoadResourceTemplate(string path, Node? parent)
    {
        var copy = AssetLibrary.Current.LoadBuiltIn<Template>(path)?.Instantiate(parent.OrNull());
        copy?.Scale = Vector3.One;
        return copy;
    }

    private static Node NameAndPlace(Node copy, string name)
    {
        copy.Name = name;
        if (copy.Parent == null)
            copy.ResetPlacement();

        return copy;
    }

    private static bool IsNamed(Node node, string? name) => !string.IsNullOrEmpty(name) && node.Name == name;

    private static T? FirstInChildren<T>(Node parent, Func<Node, T?> search)
        where T : class => parent.Children.Select(search).FirstOrDefault(found => found != null);

    private static IEnumerable<Node> Ancestors(Node node)
    {
        for (var above = node.Parent; above != null; above = above.Parent)
            yield return above;
    }

    /// <summary>The ancestors, nearest first, up to and including the first of that name.</summary>
    private static List<Node> AncestorsUpTo(Node node, string? stopName)
    {
        var above = Ancestors(node).Take(MaxLevels + 1).ToList();
        var stop = above.FindIndex(ancestor => IsNamed(ancestor, stopName));
        return stop < 0 ? above : above[..(stop + 1)];
    }
}
