/*
 * Duplicates a live subtree in two passes that share one map from each original node and component
 * to its copy. CopyTree first builds the whole tree with empty components and fills the map;
 * CopyMembers then copies values, looking references up in it. The order matters: a root component
 * may refer to a node deep below, whose copy must already exist. One copier serves one copy.
 */
namespace Engine;

/// <summary>Copies a subtree member by member, pointing references inside it at the copies.</summary>
internal sealed class NodeCopier
{
    private readonly Dictionary<EngineObject, EngineObject> _copies = [];
    /// <summary>
    /// The originals, parents first; the map cannot be walked instead, as it holds nodes too.
    /// </summary>
    private readonly List<Component> _components = [];

    public static Node Copy(Node original, Node? parent)
    {
        var copier = new NodeCopier();
        // The copy stays inactive until it is complete and in place, so no hook sees it half made.
        var copy = copier.CopyTree(original, parent: null, active: false);
        copy.Name += "(Clone)";
        foreach (var component in copier._components)
            copier.CopyMembers(component, copier._copies[component]);

        copy.SetParent(parent);
        // Comes last, because children already carry their own active flags and only the inactive
        // root holds them back.
        copy.SetActive(original.Active);
        return copy;
    }

    private Node CopyTree(Node original, Node? parent, bool active)
    {
        var copy = new Node(original.Name, parent, active)
        {
            Tag = original.Tag,
            Layer = original.Layer,
            Position = original.Position,
            Rotation = original.Rotation,
            Scale = original.Scale,
        };
        _copies[original] = copy;
        foreach (var component in original.Components)
        {
            _copies[component] = copy.Add(component.GetType());
            _components.Add(component);
        }

        foreach (var child in original.Children)
            CopyTree(child, copy, child.Active);
        return copy;
    }

    private object CopyMembers(object from, object to)
    {
        foreach (var member in Member.Of(from.GetType()))
        {
            var value = CopyValue(member.Get(from));
            // Setters may have effects, so one that has nothing to change is not called.
            if (!Equals(value, member.Get(to)))
                member.Set(to, value);
        }

        return to;
    }

    /// <summary>
    /// References outside the subtree are not in the map and stay as they are. MethodCall needs its
    /// own case before records, since it has no parameterless constructor for CreateInstance to
    /// call.
    /// </summary>
    private object? CopyValue(object? value) => value switch
    {
        null or string or ValueType => value,
        EngineObject reference => _copies.GetValueOrDefault(reference, reference),
        MethodCall call => new MethodCall((Component)CopyValue(call.Target)!, call.Method, CopyValue(call.Argument)),
        IList items when Member.ItemTypeOf(items.GetType()) is not null =>
            Lists.Make(items.GetType(), [.. items.Cast<object?>().Select(CopyValue)]),
        _ when Member.IsRecord(value.GetType()) => CopyMembers(value, Activator.CreateInstance(value.GetType(), true)!),
        _ => value,
    };
}
