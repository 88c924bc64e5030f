namespace Engine;

/// <summary>A tree of nodes and components, ready to be made any number of times: a scene, a panel, a row.</summary>
public sealed class Template : Asset
{
    private readonly NodePlan[] _nodes;

    /// <summary>Resolves the file's classes and assets, so the bundles that it depends on must be open.</summary>
    public Template(TemplateFile file, IAssetSource assets)
    {
        var reader = new ValueReader(assets);
        _nodes = [.. file.Nodes.Select(node => Plan(node, reader))];
    }

    /// <summary>
    /// Looks up, on any thread, what making a template of the file will: the classes that it names, the paths of their
    /// members and the plain values, which stay known to every template. The making on the main thread then costs the
    /// frame little more than its assets and nodes (the system panels' 22 layouts took 24–92 ms to make, a third of it
    /// finding members by reflection and a half reading values). Whatever is not found is left to the making, which
    /// reports it. Before a world is open the classes are looked up in the list prepared for it
    /// (<see cref="TypeCatalog.Prepare"/>); with neither, nothing is prepared.
    /// </summary>
    public static void Prepare(TemplateFile file)
    {
        if ((World.IfOpen?.Types ?? TypeCatalog.Ahead) is not { } types)
            return;

        foreach (var node in file.Nodes)
        {
            Prepare(typeof(Node), node.Values);
            foreach (var component in node.Components)
            {
                if (types.FindComponent(component.Type) is { } type)
                    Prepare(type, component.Values);
            }
        }
    }

    private static void Prepare(Type owner, List<TemplateFile.ValueData> values)
    {
        foreach (var value in values)
        {
            if (MemberPath.Find(owner, value.Member) is { } path)
                ValueReader.ReadAhead(value.Text, path.Type);
        }
    }

    /// <summary>Whether the root carries a component of that type.</summary>
    public bool RootHas(Type type) => Array.Exists(_nodes[0].Components, plan => plan.Type.IsAssignableTo(type));

    /// <summary>Makes the tree, named "…(Clone)"; the create and enable hooks of its active nodes run inside this call.</summary>
    public Node Instantiate(Node? parent = null) => Instantiate(parent, $"{_nodes[0].Name}(Clone)");

    /// <summary>Makes the tree under a name that its hooks already see; null keeps the layout's.</summary>
    public Node Instantiate(Node? parent, string? name)
    {
        var root = Assemble()[0];
        Finish(root, parent, name);
        return root;
    }

    /// <summary>Makes and fills the nodes, parents first, and leaves the root inactive so that no hook has run.</summary>
    public Node[] Assemble()
    {
        var nodes = new Node[_nodes.Length];
        for (var i = 0; i < nodes.Length; i++)
            MakeNode(nodes, i);

        for (var i = 0; i < nodes.Length; i++)
            FillComponents(nodes, i);

        return nodes;
    }

    /// <summary>Starts a copy that is made a piece at a time, over as many frames as it takes.</summary>
    public TemplateCopy StartCopy() => new(this, _nodes.Length);

    /// <summary>Makes a node with its components and fills the node's values; its parent is made already.</summary>
    internal void MakeNode(Node[] nodes, int i)
    {
        var plan = _nodes[i];
        nodes[i] = new Node(plan.Name, i == 0 ? null : nodes[plan.Parent], i > 0 && plan.Active);
        Fill(nodes[i], plan.Values, nodes);
        foreach (var component in plan.Components)
            nodes[i].Add(component.Type);
    }

    /// <summary>Fills the values of a node's components, which may refer to any node of the copy.</summary>
    internal void FillComponents(Node[] nodes, int i)
    {
        for (var k = 0; k < _nodes[i].Components.Length; k++)
            Fill(nodes[i].Components[k], _nodes[i].Components[k].Values, nodes);
    }

    /// <summary>Names, places and activates a made copy, as <see cref="Instantiate(Node?, string?)"/> does.</summary>
    internal void Finish(Node root, Node? parent, string? name)
    {
        root.Name = name ?? root.Name;
        root.SetParent(parent);
        root.SetActive(_nodes[0].Active);
    }

    private static void Fill(object owner, Assignment[] values, Node[] nodes)
    {
        foreach (var (path, make) in values)
            path.Set(owner, make(nodes));
    }

    private static NodePlan Plan(TemplateFile.NodeData node, ValueReader reader) => new(
        node.Name,
        node.Parent,
        node.Active,
        Plan(typeof(Node), node.Values, reader),
        [.. node.Components.Select(component => Plan(component, reader))]);

    private static ComponentPlan Plan(TemplateFile.ComponentData component, ValueReader reader)
    {
        var type = World.Current.Types.FindComponent(component.Type)
            ?? throw new InvalidDataException($"There is no component {component.Type}.");
        return new ComponentPlan(type, Plan(type, component.Values, reader));
    }

    private static Assignment[] Plan(Type owner, List<TemplateFile.ValueData> values, ValueReader reader)
    {
        var plan = new Assignment[values.Count];
        for (var i = 0; i < plan.Length; i++)
        {
            var path = MemberPath.Find(owner, values[i].Member)
                ?? throw new InvalidDataException($"{owner.Name} has no member {values[i].Member}.");
            plan[i] = new Assignment(path, reader.Read(values[i].Text, path.Type));
        }

        return plan;
    }

    private sealed record NodePlan(string Name, int Parent, bool Active, Assignment[] Values, ComponentPlan[] Components);

    private sealed record ComponentPlan(Type Type, Assignment[] Values);

    private sealed record Assignment(MemberPath Path, ValueMaker Make);
}
