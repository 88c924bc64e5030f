using System.Runtime.InteropServices;

namespace Engine;

/// <summary>An object of the scene graph: a name, a placement, ordered children and the components it carries.</summary>
public sealed partial class Node : EngineObject
{
    private readonly List<Node> _children = [];

    /// <summary>Makes a node, last under <paramref name="parent"/> and on its layer, or at the top of the scene.</summary>
    public Node(string name, Node? parent = null, bool active = true)
    {
        Name = name;
        World = World.Current;
        Parent = parent.OrNull();
        Layer = Parent?.Layer ?? Layers.Default;
        Active = active;
        ActiveInTree = ShouldBeActive;
        Siblings.Add(this);
        World.NoteRestructure();
    }

    public string Tag { get; set; } = "";

    public int Layer { get; set; }

    public Node? Parent { get; private set; }

    public Node Root => Parent?.Root ?? this;

    /// <summary>The live list: walk it by index in per-frame code, and copy it before changing the children.</summary>
    public IReadOnlyList<Node> Children => _children;

    /// <summary>
    /// As <see cref="Children"/>, for a walk that reads the hierarchy every frame and changes nothing in it.
    /// </summary>
    public ReadOnlySpan<Node> ChildSpan => CollectionsMarshal.AsSpan(_children);

    /// <summary>The node's own switch.</summary>
    public bool Active { get; private set; }

    /// <summary>Whether the node and all its ancestors are active.</summary>
    public bool ActiveInTree { get; private set; }

    /// <summary>Whether this top-level node survives scene loads.</summary>
    public bool IsPersistent { get; private set; }

    /// <summary>The names from the top of the scene down to this node, joined by "/".</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            if (!Siblings.Remove(this))
                return;

            Siblings.Insert(Math.Clamp(value, 0, Siblings.Count), this);
            World.NoteRestructure();
        }
    }

    internal World World { get; }

    private List<Node> Siblings => Parent?._children ?? World.TopNodes;

    private bool ShouldBeActive => Active && !IsDying && (Parent?.ActiveInTree ?? true);

    /// <summary>Switches the node; the create, enable and disable hooks below it run inside this call.</summary>
    public void SetActive(bool active)
    {
        if (Active == active)
            return;

        Active = active;
        RefreshActivity();
    }

    /// <summary>Moves the node last under <paramref name="parent"/>, keeping its local or its world placement.</summary>
    public void SetParent(Node? parent, bool keepWorld = false)
    {
        parent = parent.OrNull();
        if (IsDying || ReferenceEquals(parent, Parent))
            return;
        if (parent is not null && parent.IsWithin(this))
            throw new InvalidOperationException($"{Path} cannot become its own descendant.");

        var (position, rotation, scale) = (WorldPosition, WorldRotation, WorldScale);
        IsPersistent = parent is null && Root.IsPersistent;
        Siblings.Remove(this);
        Parent?.CountPictureParts(-_pictureParts);
        Parent = parent;
        Parent?.CountPictureParts(_pictureParts);
        Siblings.Add(this);
        InvalidatePlacement();
        if (keepWorld)
            (WorldPosition, WorldRotation, WorldScale) = (position, rotation, scale);

        World.NoteRestructure();
        RefreshActivity();
        NotifyReparented();
    }

    /// <summary>Lets the node survive scene loads, moving it to the top of the scene first.</summary>
    public void Persist()
    {
        SetParent(null, keepWorld: true);
        IsPersistent = true;
    }

    /// <summary>Whether this is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(Node ancestor) => ReferenceEquals(this, ancestor) || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>The node at a relative path such as "Row/Icon" or "../Title", inactive ones included.</summary>
    public Node? Find(string path)
    {
        var node = this;
        foreach (var step in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            node = step switch
            {
                "." => node,
                ".." => node.Parent,
                _ => node._children.Find(child => child.Name == step),
            };
            if (node is null)
                return null;
        }

        return node;
    }

    /// <summary>This node and all below it, parents first, inactive ones included.</summary>
    public List<Node> Subtree()
    {
        var nodes = new List<Node>();
        CollectSubtree(nodes);
        return nodes;
    }

    /// <summary>A copy of the subtree named "…(Clone)", with references inside it pointing at the copies.</summary>
    public Node Copy(Node? parent = null) => NodeCopier.Copy(this, parent);

    private protected override void TearDown()
    {
        RefreshActivity();
        foreach (var component in _components.ToArray())
            component.DestroyNow();
        foreach (var child in _children.ToArray())
            child.DestroyNow();

        Siblings.Remove(this);
        Parent?.CountPictureParts(-_pictureParts);
        _pictureParts = 0;
        World.NoteRestructure();
    }

    private void CollectSubtree(List<Node> nodes)
    {
        nodes.Add(this);
        foreach (var child in _children)
            child.CollectSubtree(nodes);
    }

    // The flags settle before any hook runs, and every component is created before the first is enabled.
    // Hooks may switch nodes again: each component then follows the state it finds when its turn comes.
    private void RefreshActivity()
    {
        if (ActiveInTree == ShouldBeActive)
            return;

        var affected = World.ComponentLists.TryPop(out var spare) ? spare : [];
        SpreadActivity(affected);
        World.NoteRestructure();
        foreach (var component in affected)
            component.CreateIfDue();
        foreach (var component in affected)
            component.RefreshLiveness();

        affected.Clear();
        World.ComponentLists.Push(affected);
    }

    private void SpreadActivity(List<Component> affected)
    {
        if (ActiveInTree == ShouldBeActive)
            return;

        ActiveInTree = !ActiveInTree;
        foreach (var component in _components)
        {
            affected.Add(component);
            if (!ActiveInTree)
                component.StopRoutines();
        }

        foreach (var child in _children)
            child.SpreadActivity(affected);
    }

    private void NotifyReparented()
    {
        for (var i = 0; i < _components.Count; i++)
            _components[i].Run(Hook.Reparented);
        for (var i = 0; i < _children.Count; i++)
            _children[i].NotifyReparented();
    }
}
