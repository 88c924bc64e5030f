namespace Desktop.Windowing;

/// <summary>
/// Where a new window goes: in the shape of the screen, as a game that fills a window of any shape is expected to
/// open (between 4:3 and the game's own 16:9, so a wider screen still gets the game's shape), at the game's height
/// when that fits on the screen with its frame, else smaller, in the same proportion, and in the middle. A 4:3 screen
/// thus gets a 960 x 720 window, not a 16:9 one with the screen's sides showing above and below it; a laptop's
/// screen is often a little lower than the game.
/// </summary>
internal static class WindowFit
{
    private const double NarrowestShape = 4.0 / 3;

    /// <param name="design">The size that the window would have.</param>
    /// <param name="screen">The whole screen's size, whose shape the window takes.</param>
    /// <param name="usable">The part of the screen that no panel covers: left, top, width, height.</param>
    /// <param name="frame">The window manager's frame: top, left, bottom, right.</param>
    /// <param name="smallest">The least size that the window takes.</param>
    /// <returns>The new size and place of the window's inside, or none when it fits already.</returns>
    public static (int X, int Y, int Width, int Height)? Fit(
        (int Width, int Height) design,
        (int Width, int Height) screen,
        (int X, int Y, int Width, int Height) usable,
        (int Top, int Left, int Bottom, int Right) frame,
        (int Width, int Height) smallest)
    {
        var shaped = Shaped(design, screen);
        int roomX = usable.Width - frame.Left - frame.Right;
        int roomY = usable.Height - frame.Top - frame.Bottom;
        if (shaped == design && design.Width <= roomX && design.Height <= roomY)
            return null;

        double scale = Math.Min(1, Math.Min((double)roomX / shaped.Width, (double)roomY / shaped.Height));
        int width = Math.Max(smallest.Width, (int)(shaped.Width * scale));
        int height = Math.Max(smallest.Height, (int)(shaped.Height * scale));
        int x = usable.X + frame.Left + Math.Max(0, (roomX - width) / 2);
        int y = usable.Y + frame.Top + Math.Max(0, (roomY - height) / 2);
        return (x, y, width, height);
    }

    // The design's height, and the width of the screen's shape; a screen of no size leaves the design as it is.
    private static (int Width, int Height) Shaped((int Width, int Height) design, (int Width, int Height) screen)
    {
        if (screen.Width <= 0 || screen.Height <= 0)
            return design;

        double widest = (double)design.Width / design.Height;
        double shape = Math.Clamp((double)screen.Width / screen.Height, Math.Min(NarrowestShape, widest), widest);
        return ((int)Math.Round(design.Height * shape), design.Height);
    }
}
