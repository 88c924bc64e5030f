/*
 * Compiles one expanded element tree into a flat list of nodes in two passes. AddNode first walks
 * the tree and creates the nodes and components, whose positions in their lists become their
 * addresses. Compile then goes over the nodes, reading placement, bindings and members, and last
 * configures the components that came from With children. Attributes are taken off an element as
 * they are understood, so whatever is left when Configure runs has to be a member of a component,
 * or compilation fails.
 */
using System.Text.RegularExpressions;
using Engine;
using Tools.Packing;

namespace Tools.Layouts;

/// <summary>Turns an expanded layout into nodes whose components, members and references are all resolved.</summary>
internal sealed partial class LayoutCompiler
{
    private readonly TypeCatalog _types;
    private readonly List<LayoutNode> _nodes = [];
    /// <summary>
    /// Components written as With children, each with the element that holds its settings. AddNode
    /// fills this and Compile works it off after the nodes.
    /// </summary>
    private readonly List<(LayoutComponent Component, LayoutElement Settings)> _additions = [];

    private LayoutCompiler(TypeCatalog types) => _types = types;

    /// <returns>The nodes, parents first.</returns>
    public static List<LayoutNode> Compile(LayoutElement root, TypeCatalog types)
    {
        var compiler = new LayoutCompiler(types);
        compiler.AddNode(root, parent: null);
        // References may point forward, so values wait until every node exists.
        foreach (var node in compiler._nodes)
        {
            // ReadPlacement and Bind must run before Configure: they remove "at", "bind" and the
            // like, which Configure would otherwise look up as members.
            compiler.ReadPlacement(node);
            Bind(node);
            Configure(node.Components, node.Element);
        }

        foreach (var (component, settings) in compiler._additions)
            Configure([component], settings);
        return compiler._nodes;
    }

    /// <summary>
    /// Adds the node before its children, so parents come first and a node's index equals its place
    /// in _nodes.
    /// </summary>
    private LayoutNode AddNode(LayoutElement element, LayoutNode? parent)
    {
        // The binding is only looked at here, as Bind takes it later. Without a "name",
        // bind="_title _okButton" names the node "okButton"; without either, the element's name
        // serves.
        var bound = element.Attributes.GetValueOrDefault("bind")?.Words.LastOrDefault();
        var name = element.Take("name")?.Text ?? bound?.TrimStart('_') ?? element.Name;
        var node = new LayoutNode(_nodes.Count, name, parent, element);
        _nodes.Add(node);
        if (element.Name != nameof(Node))
            AddComponent(node, element.Name, element.Origin);
        foreach (var type in element.Take("with")?.Words ?? [])
            AddComponent(node, type, element.Origin);

        foreach (var child in element.Children)
        {
            // Item children are passed over here, and Configure finds them still in the element.
            if (!child.IsAddition)
                node.Children.Add(AddNode(child, node));
            else if (child.Name.StartsWith("With."))
                _additions.Add((AddComponent(node, child.Subject, child.Origin), child));
        }

        return node;
    }

    private LayoutComponent AddComponent(LayoutNode node, string name, SourceLocation origin)
    {
        if (_types.FindComponent(name) is not { IsAbstract: false } type)
            throw new ContentException(origin, $"There is no component or macro '{name}'.");

        node.Components.Add(new LayoutComponent(node, node.Components.Count, type));
        return node.Components[^1];
    }

    private void ReadPlacement(LayoutNode node)
    {
        Move("at", nameof(Node.Position), value => value.Text);
        // "2,3" gets a depth of 1 and becomes "2,3,1"; a single number or a full triple stays as
        // it is.
        Move("scale", nameof(Node.Scale), value => value.Text.Count(',') == 1 ? $"{value.Text},1" : value.Text);
        // A single angle turns about the last axis: "45" becomes "0,0,45".
        Move("rotate", nameof(Node.Angles), value => value.Text.Contains(',') ? value.Text : $"0,0,{value.Text}");
        Move("tag", nameof(Node.Tag), value => value.Text);
        Move("layer", nameof(Node.Layer), value => _types.FindLayer(value.Text)?.ToString()
            ?? throw new ContentException(value.Origin, $"There is no layer '{value.Text}'."));

        if (node.Element.Take("active") is { } active)
        {
            node.Active = bool.TryParse(active.Text, out var isActive)
                ? isActive
                : throw new ContentException(active.Origin, "'active' is true or false.");
        }

        void Move(string attribute, string member, Func<LayoutValue, string> convert)
        {
            if (node.Element.Take(attribute) is { } value)
                node.Values.Add(new Assignment(member, Member.Find(typeof(Node), member)!.Type, convert(value), value.Origin));
        }
    }

    /// <summary>Gives each attribute, and each Item child, to the first of the components that has such a member.</summary>
    private static void Configure(List<LayoutComponent> components, LayoutElement element, string prefix = "")
    {
        // Finds something only for With and Item elements, since Compile has already taken a
        // node's own binding. Only the components passed in are offered then, not the others on
        // the node.
        if (element.Take("bind") is { } names)
            Bind(components[0].Node, names, components);

        foreach (var (name, value) in element.Attributes)
        {
            var (component, path) = FindMember(components, prefix + name, value.Origin);
            var text = Translate(component.Node, path.Type, value);
            component.Values.Add(new Assignment(path.ToString(), path.Type, text, value.Origin));
        }

        foreach (var item in element.Children.Where(child => child.Name.StartsWith("Item.")))
        {
            var (component, list) = FindMember(components, prefix + item.Subject, item.Origin);
            // The item's attributes are looked up below its list entry: "text" in the first
            // Item.rows becomes "rows.0.text". The prefix grows with each nested Item.
            Configure([component], item, $"{list}.{component.NextIndex(list.ToString())}.");
        }
    }

    private static (LayoutComponent Component, MemberPath Path) FindMember(
        List<LayoutComponent> components, string name, SourceLocation origin)
    {
        foreach (var component in components)
        {
            // "HitArea.size" picks one of several components that have the member.
            var qualifier = $"{component.Type.Name}.";
            var member = name.StartsWith(qualifier, StringComparison.Ordinal) ? name[qualifier.Length..] : name;
            if (MemberPath.Find(component.Type, member) is { } path)
                return (component, path);
        }

        var owners = components.Count == 0 ? "A plain node" : string.Join(" or ", components.Select(c => c.Type.Name));
        throw new ContentException(origin, $"{owners} has no member '{name}'.");
    }

    /// <summary>Rewrites paths and method names as the addresses that a template holds.</summary>
    private static string Translate(LayoutNode node, Type type, LayoutValue value)
    {
        // A list of references or calls is translated entry by entry, because each entry needs its
        // own address. Other lists fall through and keep their text.
        if (Member.ItemTypeOf(type) is { } item && (ValueReader.IsReference(item) || item == typeof(MethodCall)))
            return string.Join(';', ValueReader.Split(value.Text, item).Select(text => Translate(node, item, value with { Text = text })));
        if (type == typeof(MethodCall))
            return TranslateCall(node, value);
        if (!ValueReader.IsReference(type))
            return value.Text;

        // The path is resolved from the node that owns the component, and the node found must
        // carry a component of the member's type, unless the member wants a Node.
        var target = node.Find(value.Text) ?? throw new ContentException(value.Origin, $"There is no node '{value.Text}'.");
        return AddressOf(target, type, target.Components)
            ?? throw new ContentException(value.Origin, $"'{value.Text}' has no {type.Name}.");
    }

    /// <summary>
    /// Finds the target by method name on this node and then its ancestors. "Open(3)" that meets
    /// component 0 of node 5 becomes "5:0:Open:3".
    /// </summary>
    private static string TranslateCall(LayoutNode node, LayoutValue value)
    {
        var call = CallPattern().Match(value.Text);
        var (method, argument) = (call.Groups["method"].Value, call.Groups["argument"]);
        var target = node.SelfAndAncestors.SelectMany(owner => owner.Components)
            .FirstOrDefault(component => NamedMethod.Overloads(component.Type, method).Length > 0)
            ?? throw new ContentException(value.Origin, $"No component here or above has a method '{value.Text}'.");
        return argument.Success ? $"{target.Address}:{method}:{argument.Value}" : $"{target.Address}:{method}";
    }

    /// <summary>
    /// A node's address is its index, such as "5", and a component's adds its place on the node,
    /// such as "5:1". The first assignable component wins; null means that none fits.
    /// </summary>
    private static string? AddressOf(LayoutNode node, Type wanted, IEnumerable<LayoutComponent> offered) =>
        wanted == typeof(Node)
            ? $"{node.Index}"
            : offered.FirstOrDefault(component => component.Type.IsAssignableTo(wanted))?.Address;

    /// <summary>
    /// Brackets need something between them, so a call without an argument is written as the bare
    /// name.
    /// </summary>
    [GeneratedRegex(@"^(?<method>\w+)(\((?<argument>.+)\))?$")]
    private static partial Regex CallPattern();
}
