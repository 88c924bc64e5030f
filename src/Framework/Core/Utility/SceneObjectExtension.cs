namespace Game.Core;

/// <summary>Gets a node's component, adding it when the node has none.</summary>
public static class SceneObjectExtension
{
    public static T GetAddComponent<T>(this Node node)
        where T : Component => node.GetOrAdd<T>();

    public static Component? GetAddComponent(this Node node, Type? type) =>
        type == null ? null : node.Get(type) ?? node.Add(type);

    /// <summary>Null, and nothing added, when no component class has this name.</summary>
    public static Component? GetAddComponent(this Node node, string typeName) =>
        node.GetAddComponent(World.Current.Types.FindComponent(typeName));
}
