namespace Widgets;

/// <summary>How a widget follows the window. Its size is given for the design space, and grows from there.</summary>
public enum ScreenFit
{
    None,

    /// <summary>Wider by as much as the window is wider than the design space.</summary>
    Width,

    /// <summary>Taller by as much as the window is taller than the design space.</summary>
    Height,

    /// <summary>Wider and taller with the window.</summary>
    Both,

    /// <summary>
    /// Its size, grown without distortion where that falls short of the window. A picture with room to spare on both
    /// sides is cut off, not shrunk, so that a wide ground shows more of itself in a wide window.
    /// </summary>
    Cover,
}
