namespace Widgets;

/// <summary>One of the nine points of a box: its corners, the middles of its edges and its centre.</summary>
public enum Side
{
    Center,
    TopLeft,
    Top,
    TopRight,
    Left,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}
