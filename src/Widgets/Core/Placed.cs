namespace Widgets;

/// <summary>A widget or hit area with all that it inherits from the nodes above it.</summary>
internal struct Placed<T>
    where T : Component
{
    public T Item;
    public Matrix3x2 Transform;
    public Color Tint;
    public ClipRegion? Clip;

    /// <summary>How far a pressed button above it lowers it, in world space.</summary>
    public Vector2 Nudge;

    /// <summary>The clip that it is placed in among its composition's, or -1 for none.</summary>
    public int ClipSource;
}
