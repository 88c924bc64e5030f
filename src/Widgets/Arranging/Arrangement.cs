namespace Widgets;

/// <summary>The direction in which a line fills: to the right, or downward.</summary>
public enum Arrangement
{
    Horizontal,
    Vertical,
}
