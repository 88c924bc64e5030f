namespace Game.Core;

/// <summary>What the resource layer does to objects that may be a node or a component on one.</summary>
public static class ResUtil
{
    public static Node? NodeOf(object? obj) => obj switch
    {
        Node node when node != null => node,
        Component component when component != null => component.Node,
        _ => null,
    };

    public static void TrySetActive(object? obj, bool active) => NodeOf(obj)?.SetActive(active);

    public static void TrySetParent(object? obj, Node? parent) => NodeOf(obj)?.SetParent(parent);

    /// <summary>Destroys the node of a component, or the object itself.</summary>
    public static void Destroy(object? obj)
    {
        if (NodeOf(obj) is { } node)
            node.Destroy();
        else if (obj is EngineObject engineObject && engineObject != null)
            engineObject.Destroy();
    }

    /// <summary>
    /// A copy of an object in the scene: a template made, a node or a component's node copied. The copy of a component
    /// is the same component on the copied node.
    /// </summary>
    /// <exception cref="InvalidCastException">The object is of a kind that cannot be copied into the scene.</exception>
    public static object Instantiate(object source) => source switch
    {
        Template template => template.Instantiate(),
        Node node => node.Copy(),
        Component component => component.Node.Copy().Get(component.GetType())!,
        _ => throw new InvalidCastException($"A {source.GetType().Name} cannot be copied into the scene."),
    };
}
