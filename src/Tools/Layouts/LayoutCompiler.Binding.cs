/*
 * Hands a node, or a component on it, to members of components at or above it, as its "bind" words
 * ask. Compile calls it once every node and component exists, since the addresses recorded here
 * depend on their positions.
 */
using Engine;
using Tools.Packing;

namespace Tools.Layouts;

internal sealed partial class LayoutCompiler
{
    private static void Bind(LayoutNode node)
    {
        if (node.Element.Take("bind") is { } names)
            Bind(node, names, node.Components);
    }

    private static void Bind(LayoutNode node, LayoutValue names, List<LayoutComponent> offered)
    {
        foreach (var name in names.Words)
        {
            // Any stops at the first owner that accepts, and TryBind records the value as it
            // succeeds, so one word fills one member.
            if (!node.SelfAndAncestors.SelectMany(owner => owner.Components).Any(owner => TryBind(owner, name)))
                throw new ContentException(names.Origin, $"No component here or above has a member '{name}' that takes this node.");
        }

        // The owner is the nearest component with that very member; "Class._field" passes over nearer ones.
        bool TryBind(LayoutComponent owner, string name)
        {
            var qualifier = $"{owner.Type.Name}.";
            var member = name.StartsWith(qualifier, StringComparison.Ordinal) ? name[qualifier.Length..] : name;
            if (MemberPath.Find(owner.Type, member) is not { } path || path.ToString().Split('.')[0] != member.Split('.')[0])
                return false;

            var item = Member.ItemTypeOf(path.Type);
            var type = item ?? path.Type;
            // The owner is left out of the offer, so a component is not bound to itself.
            if (!ValueReader.IsReference(type) || AddressOf(node, type, offered.Where(other => other != owner)) is not { } address)
                return false;

            // A list member takes one node per binding: the first becomes "_rows.0", the next
            // "_rows.1". A plain member has one place, so a second binding is an error.
            member = item is null ? path.ToString() : $"{path}.{owner.NextIndex(path.ToString())}";
            if (owner.Values.Exists(value => value.Member == member))
                throw new ContentException(names.Origin, $"{owner.Type.Name}.{member} is bound twice.");

            owner.Values.Add(new Assignment(member, type, address, names.Origin));
            return true;
        }
    }
}
