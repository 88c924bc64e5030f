namespace Widgets;

/// <summary>
/// Scales its node up in a window taller than the design space, for a group that cannot grow in parts (a row of cards
/// drawn whole, whose art would stretch): by <see cref="Share"/> of how much taller the window is, and no more than
/// <see cref="Most"/>, which the room at its sides allows. Its children keep their places relative to one another.
/// </summary>
public sealed class Enlarge : Component
{
    private float? _placedAt;

    /// <summary>How much of the window's extra height, as a part of the design height, the scale takes.</summary>
    public float Share { get; set; } = 1;

    /// <summary>The largest scale, against the node's scale in the design space.</summary>
    public float Most { get; set; } = 1.2f;

    /// <summary>The node's scale in the design space; if none is given, the scale that the node has when it is created.</summary>
    public Vector3? Given { get; set; }

    /// <summary>The scale that the window gives now, against <see cref="Given"/>.</summary>
    public float Factor => Math.Clamp(1 + (Share * Math.Max(0, (UiSpace.Size.Y / UiSpace.DesignSize.Y) - 1)), 1, Math.Max(1, Most));

    protected override void OnEnable()
    {
        Screen.Resized += Follow;
        Follow();
    }

    protected override void OnDisable() => Screen.Resized -= Follow;

    // The node is scaled only when the factor changes, so that in between a tween is free to scale it.
    private void Follow()
    {
        Given ??= Node.Scale;
        float factor = Factor;
        if (_placedAt == factor)
            return;

        _placedAt = factor;
        Node.Scale = Given.Value * factor;
    }
}
