namespace Widgets;

/// <summary>The property that a <see cref="ClipTrack"/> drives.</summary>
public enum ClipChannel
{
    X,
    Y,
    Scale,
    ScaleX,
    ScaleY,

    /// <summary>Degrees, anticlockwise on screen.</summary>
    Angle,
    Alpha,

    /// <summary>The node is active from a key with a value above 0 until the next key.</summary>
    Active,
}
