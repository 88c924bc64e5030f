namespace Widgets;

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
