namespace Widgets;

/// <summary>A widget or hit area with all that it inherits from the nodes above it.</summary>
internal struct Placed<T>
    where T : Component
{
    public T Item;
    public Matrix3x2 Transform;
    public Color Tint;
    public ClipRegion? Clip;
}
