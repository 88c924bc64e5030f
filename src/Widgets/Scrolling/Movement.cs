namespace Widgets;

/// <summary>The directions in which a <see cref="ScrollView"/> moves.</summary>
public enum Movement
{
    Vertical,
    Horizontal,
    Both,
}
