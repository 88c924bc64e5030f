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

public static class ScreenFits
{
    /// <summary>
    /// A size given for the design space, as it follows the window now; a side that grows takes <paramref name="share"/>
    /// of what the window adds.
    /// </summary>
    public static Vector2 Apply(this ScreenFit fit, Vector2 size, float share = 1)
    {
        if (fit == ScreenFit.None)
            return size;

        if (size == Vector2.Zero)
            size = UiSpace.DesignSize;

        var extra = (UiSpace.Size - UiSpace.DesignSize) * share;
        return fit switch
        {
            ScreenFit.Width => size + (extra with { Y = 0 }),
            ScreenFit.Height => size + (extra with { X = 0 }),
            ScreenFit.Both => size + extra,
            _ => size * Math.Max(1, Math.Max(UiSpace.Size.X / size.X, UiSpace.Size.Y / size.Y)),
        };
    }
}
