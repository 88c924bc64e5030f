using Tools.Packing;

namespace Tools.Layouts;

/// <summary>A node of the layout being compiled.</summary>
internal sealed class LayoutNode(int index, string name, LayoutNode? parent, LayoutElement element)
{
    public int Index { get; } = index;

    public string Name { get; } = name;

    public LayoutNode? Parent { get; } = parent;

    public LayoutElement Element { get; } = element;

    public bool Active { get; set; } = true;

    public List<LayoutNode> Children { get; } = [];

    public List<LayoutComponent> Components { get; } = [];

    public List<Assignment> Values { get; } = [];

    /// <summary>The values of the node and of its components.</summary>
    public IEnumerable<Assignment> AllValues => Values.Concat(Components.SelectMany(component => component.Values));

    public IEnumerable<LayoutNode> SelfAndAncestors => Parent is null ? [this] : Parent.SelfAndAncestors.Prepend(this);

    public IEnumerable<LayoutNode> Subtree => Children.SelectMany(child => child.Subtree).Prepend(this);

    /// <summary>The node at a relative path, or for "#name" the nearest of that name, looking down and then outward.</summary>
    public LayoutNode? Find(string path) => path.StartsWith('#')
        ? SelfAndAncestors.SelectMany(scope => scope.Subtree).FirstOrDefault(node => node.Name == path[1..])
        : path.Split('/').Aggregate<string, LayoutNode?>(this, (node, step) => step switch
        {
            "." => node,
            ".." => node?.Parent,
            _ => node?.Children.Find(child => child.Name == step),
        });
}
