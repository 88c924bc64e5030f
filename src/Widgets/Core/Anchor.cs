namespace Widgets;

/// <summary>Keeps its node at a side of the window. Its parent is taken to stand at the centre.</summary>
public sealed class Anchor : Component
{
    private Vector2? _placedAt;

    public Side Side
    {
        get;
        set
        {
            field = value;
            if (_placedAt != null)
                Follow();
        }
    }

    /// <summary>
    /// The distance from that side; if none is given, the position that the node has when it is created.
    /// </summary>
    public Vector2? Offset { get; set; }

    /// <summary>How much of the way from the centre to the side the node goes as the window changes, from 0 to 1.</summary>
    public float Share { get; set; } = 1;

    protected override void OnEnable()
    {
        Screen.Resized += Follow;
        Follow();
    }

    protected override void OnDisable() => Screen.Resized -= Follow;

    // The node moves only when its place changes, so that in between a tween is free to move it.
    private void Follow()
    {
        Offset ??= Node.At;
        var place = ((Side.Fraction() - new Vector2(0.5f)) * UiSpace.Size * Share) + Offset.Value;
        if (_placedAt == place)
            return;

        _placedAt = place;
        Node.At = place;
    }
}
