namespace Engine;

/// <summary>
/// A copy of a template made a piece at a time, so that a large layout (the table's panel has nearly two thousand
/// nodes) spreads its making over frames instead of stopping one for tens of milliseconds. The nodes are made parents
/// first, then their components' values are filled, in the order that <see cref="Template.Assemble"/> keeps; the root
/// stays inactive, so no hook runs before <see cref="Finish"/>.
/// </summary>
public sealed class TemplateCopy
{
    private readonly Template _template;
    private readonly Node[] _nodes;
    private int _made;
    private int _filled;

    internal TemplateCopy(Template template, int nodes)
    {
        _template = template;
        _nodes = new Node[nodes];
    }

    /// <summary>Whether every node is made and filled.</summary>
    public bool IsMade => _filled == _nodes.Length;

    /// <summary>Whether the unfinished root was destroyed meanwhile, as the scene it was made in ended.</summary>
    public bool IsLost => _made > 0 && _nodes[0].IsDestroyed;

    /// <summary>
    /// Makes pieces until the copy is made or the time given has passed, measured on the real clock as the renderer
    /// measures its uploads; at least one piece is made. Tells whether the copy is made.
    /// </summary>
    public bool Continue(TimeSpan budget)
    {
        long start = TimeProvider.System.GetTimestamp();
        while (!IsMade && !IsLost)
        {
            if (_made < _nodes.Length)
                _template.MakeNode(_nodes, _made++);
            else
                _template.FillComponents(_nodes, _filled++);

            if (TimeProvider.System.GetElapsedTime(start) >= budget)
                break;
        }

        return IsMade;
    }

    /// <summary>Names, places and activates the made copy; its create and enable hooks run inside this call.</summary>
    public Node Finish(Node? parent, string? name)
    {
        if (!IsMade || IsLost)
            throw new InvalidOperationException("The copy is not made.");

        _template.Finish(_nodes[0], parent, name);
        return _nodes[0];
    }

    /// <summary>Destroys what was made of a copy that is no longer wanted.</summary>
    public void Abandon()
    {
        if (_made > 0)
            _nodes[0].Destroy();
    }
}
