namespace Game.Core;

// Components by class or by class name. Inactive nodes are searched too; a name that no class has gives null.
public static partial class GlobalFunc
{
    /// <summary>The first component of that class on an active node.</summary>
    public static Component? FindObjectOfType(string? typeName) =>
        ComponentType(typeName) is { } type ? World.Find(type) : null;

    public static Component? GetComponent(string? typeName, Node? node, bool addWhenMissing) =>
        GetComponent(ComponentType(typeName), node, addWhenMissing);

    public static T? GetComponent<T>(Node? node, bool addWhenMissing)
        where T : Component => (T?)GetComponent(typeof(T), node, addWhenMissing);

    /// <summary>
    /// The component on the child at a path. When there is no such child, a name without a slash is looked for in
    /// the whole subtree, so <paramref name="deeper"/> has nothing left to widen.
    /// </summary>
    public static Component? GetChildComponent(string? typeName, Node? node, string? path, bool deeper) =>
        GetChildComponent(ComponentType(typeName), node, path);

    public static T? GetChildComponent<T>(Node? node, string? path, bool deeper)
        where T : Component
    {
        if (node == null || node.Children.Count == 0)
            return null;

        return (T?)GetChildComponent(typeof(T), node, path)
            ?? (deeper ? FirstInChildren(node, child => GetChildComponent<T>(child, path, true)) : null);
    }

    /// <summary>One of several components of a class on one child.</summary>
    public static Component? IdxGetChildComponent(Node? node, string? path, int index, string? typeName, bool deeper) =>
        ComponentType(typeName) is { } type
            ? FindObjChild(node, path, deeper)?.Components.Where(type.IsInstanceOfType).ElementAtOrDefault(index)
            : null;

    /// <summary>Every component of a class on a descendant and below it; null when there is no such descendant.</summary>
    public static Component[]? GetOneChildComponents(Node? parent, string? target, string? typeName, int maxShortenings)
    {
        var node = FindObjChild(parent, target, deeper: true) ?? LocateObjWithModifyPath(parent, target, maxShortenings);
        return node != null && ComponentType(typeName) is { } type ? [.. ComponentsBelow(node, type)] : null;
    }

    public static T[]? GetOneChildComponents<T>(Node? parent, string? target)
        where T : Component => FindObjChild(parent, target, deeper: true)?.GetAllInChildren<T>(true).ToArray();

    public static Component? IdxGetOneChildComponent(
        Node? parent, string? target, string? typeName, int index, int maxShortenings) =>
        GetOneChildComponents(parent, target, typeName, maxShortenings)?.ElementAtOrDefault(index);

    public static T? AddComponent<T>(Node? node)
        where T : Component => GetComponent<T>(node, addWhenMissing: true);

    /// <summary>The component of the child of that name, or of a new child that is given the name.</summary>
    public static T? AddComponent<T>(Node? node, string childName)
        where T : Component => node == null
        ? null
        : GetChildComponent<T>(node, childName, deeper: false) ?? new Node(childName, node) { Layer = node.Layer }.Add<T>();

    /// <summary>A new component on the child at a path; null when there is no such child.</summary>
    public static T? AddChildComponent<T>(Node? parent, string? path)
        where T : Component => FindObjChild(parent, path, deeper: false)?.Add<T>();

    private static Type? ComponentType(string? name) => name == null ? null : World.Current.Types.FindComponent(name);

    private static IEnumerable<Component> ComponentsBelow(Node node, Type type) =>
        node.GetAllInChildren<Component>(includeInactive: true).Where(type.IsInstanceOfType);

    private static Component? GetComponent(Type? type, Node? node, bool addWhenMissing)
    {
        Component? component = null;
        if (type != null && node != null)
            Guarded(() => component = addWhenMissing ? node.GetAddComponent(type) : node.Get(type));

        return component;
    }

    private static Component? GetChildComponent(Type? type, Node? node, string? path)
    {
        if (type == null || node == null || string.IsNullOrEmpty(path))
            return null;

        if (node.Find(path) is { } child)
            return child.Get(type);

        // A path can also lead through the second of two siblings that share a name, which Find does not try.
        var wanted = $"{node.Path}/{path}";
        return ComponentsBelow(node, type).FirstOrDefault(found => found.Name == path || found.Node.Path == wanted);
    }
}
