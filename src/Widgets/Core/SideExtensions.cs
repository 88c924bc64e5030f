namespace Widgets;

/// <summary>The geometry of a <see cref="Side"/>.</summary>
public static class SideExtensions
{
    /// <summary>The point within a unit box: (0, 0) is its bottom left corner and (1, 1) its top right.</summary>
    public static Vector2 Fraction(this Side side) => side switch
    {
        Side.TopLeft => new Vector2(0, 1),
        Side.Top => new Vector2(0.5f, 1),
        Side.TopRight => new Vector2(1, 1),
        Side.Left => new Vector2(0, 0.5f),
        Side.Right => new Vector2(1, 0.5f),
        Side.BottomLeft => new Vector2(0, 0),
        Side.Bottom => new Vector2(0.5f, 0),
        Side.BottomRight => new Vector2(1, 0),
        _ => new Vector2(0.5f, 0.5f),
    };
}
