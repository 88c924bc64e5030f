namespace Engine;

public sealed partial class World
{
    /// <summary>The nodes without a parent, oldest first.</summary>
    public static IReadOnlyList<Node> Roots => Current.TopNodes;

    internal List<Node> TopNodes { get; } = [];

    /// <summary>The first component on an active node that is a <typeparamref name="T"/>.</summary>
    public static T? Find<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in Current.TopNodes)
        {
            if ((includeInactive || root.Active) && root.GetInChildren<T>(includeInactive) is { } found)
                return found;
        }

        return null;
    }

    public static Component? Find(Type type, bool includeInactive = false) =>
        FindAll<Component>(includeInactive).Find(type.IsInstanceOfType);

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        foreach (var root in Current.TopNodes)
        {
            if (includeInactive || root.Active)
                root.GetAllInChildren(includeInactive, found);
        }

        return found;
    }

    /// <summary>The first active node with that name, or at the end of a path such as "Camera/Anchor".</summary>
    public static Node? FindNode(string name, bool includeInactive = false)
    {
        var steps = name.Split('/', 2, StringSplitOptions.RemoveEmptyEntries);
        return AllNodes()
            .Where(node => steps.Length > 0 && node.Name == steps[0])
            .Select(node => steps.Length == 1 ? node : node.Find(steps[1]))
            .FirstOrDefault(node => node is not null && (includeInactive || node.ActiveInTree));
    }

    /// <summary>The active nodes that carry a tag.</summary>
    public static List<Node> FindTagged(string tag) =>
        [.. AllNodes().Where(node => node.ActiveInTree && node.Tag == tag)];

    private static IEnumerable<Node> AllNodes() => Current.TopNodes.SelectMany(root => root.Subtree());
}
