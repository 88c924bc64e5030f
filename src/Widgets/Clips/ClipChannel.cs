namespace Widgets;

/// <summary>The property that a <see cref="ClipTrack"/> drives. Position and angles are the node's own, in its parent.</summary>
public enum ClipChannel
{
    X,
    Y,
    Scale,
    ScaleX,
    ScaleY,

    /// <summary>Degrees about z, anticlockwise on screen; the angles about x and y stay.</summary>
    Angle,
    Alpha,

    /// <summary>The node is active from a key with a value above 0 until the next key.</summary>
    Active,

    Z,
    ScaleZ,

    /// <summary>Degrees about x; the other angles stay.</summary>
    AngleX,

    /// <summary>Degrees about y; the other angles stay.</summary>
    AngleY,

    /// <summary>The same as <see cref="Angle"/>, beside its neighbours in 3D.</summary>
    AngleZ,
}
