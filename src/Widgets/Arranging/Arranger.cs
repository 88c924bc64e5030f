namespace Widgets;

/// <summary>Places the children of its node: before its first frame, and again whenever it is asked to.</summary>
public abstract class Arranger : Component
{
    private readonly List<Node> _items = [];
    private bool _isDue = true;

    public Arrangement Arrangement { get; set; }

    /// <summary>The point of the arranged block that stands on the node.</summary>
    public Side Pivot { get; set; } = Side.TopLeft;

    /// <summary>Whether the gap of an inactive child is closed.</summary>
    public bool HideInactive { get; set; } = true;

    /// <summary>Whether it arranges in every frame, so that nobody has to ask.</summary>
    public bool Continuous { get; set; }

    /// <summary>Arranges the children now.</summary>
    public void Reposition()
    {
        _isDue = false;
        for (int i = 0; i < Node.Children.Count; i++)
        {
            if (Node.Children[i].Active || !HideInactive)
                _items.Add(Node.Children[i]);
        }

        Arrange(_items);
        _items.Clear();
        Node.GetInParents<ScrollView>()?.InvalidateBounds();
    }

    /// <summary>Arranges the children just before they are next drawn.</summary>
    public void RepositionLater() => _isDue = true;

    protected abstract void Arrange(List<Node> items);

    protected override void OnLateFrame()
    {
        if (_isDue || Continuous)
            Reposition();
    }
}
