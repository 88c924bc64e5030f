using System.Runtime.InteropServices;

namespace Engine;

public sealed partial class Node
{
    private readonly List<Component> _components = [];

    // This node's own picture parts, in the order of its components: the walk that gathers the picture reads these
    // alone every frame, where most nodes carry other components too.
    private readonly List<Component> _ownPictureParts = [];

    // The picture parts on this node and below it, switched off or not.
    private int _pictureParts;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>
    /// The components of this node that are picture parts, switched off or not, in the order of
    /// <see cref="Components"/>: for a walk that reads them every frame and adds or removes no component meanwhile.
    /// </summary>
    public ReadOnlySpan<Component> PictureParts => CollectionsMarshal.AsSpan(_ownPictureParts);

    /// <summary>
    /// Whether this node or any below it, switched off or not, carries a component that is a picture part
    /// (<see cref="Component.IsPicturePart"/>). Kept up to date as components come and go and nodes move.
    /// </summary>
    public bool HoldsPictureParts => _pictureParts > 0;

    /// <summary>Adds a component; on an active node its create and enable hooks run inside this call.</summary>
    public T Add<T>() where T : Component => (T)Add(typeof(T));

    public Component Add(Type type)
    {
        ObjectDisposedException.ThrowIf(IsDying, this);
        var component = (Component)Activator.CreateInstance(type, nonPublic: true)!;
        component.Attach(this);
        _components.Add(component);
        if (component.IsPicturePart)
        {
            _ownPictureParts.Add(component);
            CountPictureParts(1);
        }

        World.NoteRestructure();
        component.CreateIfDue();
        component.RefreshLiveness();
        return component;
    }

    public T GetOrAdd<T>() where T : Component => Get<T>() ?? Add<T>();

    /// <summary>The first component that is a <typeparamref name="T"/>, which may be an interface.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    public Component? Get(Type type) => _components.Find(type.IsInstanceOfType);

    public List<T> GetAll<T>() where T : class => [.. _components.OfType<T>()];

    /// <summary>The first match on this node or below it. Children that are switched off are passed over.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        if (Get<T>() is { } own)
            return own;

        foreach (var child in _children)
        {
            if ((includeInactive || child.Active) && child.GetInChildren<T>(includeInactive) is { } found)
                return found;
        }

        return null;
    }

    /// <summary>Every match on this node and below it, in hierarchy order, appended to <paramref name="into"/>.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false, List<T>? into = null) where T : class
    {
        into ??= [];
        foreach (var component in _components)
        {
            if (component is T match)
                into.Add(match);
        }

        foreach (var child in _children)
        {
            if (includeInactive || child.Active)
                child.GetAllInChildren(includeInactive, into);
        }

        return into;
    }

    /// <summary>The first match on this node or above it.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>Calls the named method on each component of an active node that has one; nobody has to.</summary>
    public void Send(string method, object? argument = null)
    {
        if (!ActiveInTree)
            return;

        foreach (var component in _components.ToArray())
            component.Call(method, argument);
    }

    /// <summary>Like <see cref="Send"/>, to this node and every active one below it.</summary>
    public void Broadcast(string method, object? argument = null)
    {
        foreach (var node in Subtree())
            node.Send(method, argument);
    }

    internal void Detach(Component component)
    {
        if (_components.Remove(component) && component.IsPicturePart)
        {
            _ownPictureParts.Remove(component);
            CountPictureParts(-1);
        }

        World.NoteRestructure();
    }

    // This node's count and its ancestors'. A destroyed node has left its parent's count, with all it held then.
    private void CountPictureParts(int change)
    {
        for (var node = this; node is not null; node = node.IsDestroyed ? null : node.Parent)
            node._pictureParts += change;
    }
}
