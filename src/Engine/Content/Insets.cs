namespace Engine;

/// <summary>A distance from each of the four edges of a box.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public float Horizontal => Left + Right;

    public float Vertical => Top + Bottom;

    public bool IsZero => this == default;
}
