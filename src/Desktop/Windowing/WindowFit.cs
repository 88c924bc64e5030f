namespace Desktop.Windowing;

/// <summary>
/// Where a new window goes: at the game's own size when that fits on the screen with its frame, else smaller, in
/// the same proportion, and in the middle. A laptop's screen is often a little lower than the game.
/// </summary>
public static class WindowFit
{
    /// <param name="design">The size that the window would have.</param>
    /// <param name="usable">The part of the screen that no panel covers: left, top, width, height.</param>
    /// <param name="frame">The window manager's frame: top, left, bottom, right.</param>
    /// <param name="smallest">The least size that the window takes.</param>
    /// <returns>The new size and place of the window's inside, or none when it fits already.</returns>
    public static (int X, int Y, int Width, int Height)? Fit(
        (int Width, int Height) design,
        (int X, int Y, int Width, int Height) usable,
        (int Top, int Left, int Bottom, int Right) frame,
        (int Width, int Height) smallest)
    {
        int roomX = usable.Width - frame.Left - frame.Right;
        int roomY = usable.Height - frame.Top - frame.Bottom;
        if (design.Width <= roomX && design.Height <= roomY)
            return null;

        double scale = Math.Min((double)roomX / design.Width, (double)roomY / design.Height);
        int width = Math.Max(smallest.Width, (int)(design.Width * scale));
        int height = Math.Max(smallest.Height, (int)(design.Height * scale));
        int x = usable.X + frame.Left + Math.Max(0, (roomX - width) / 2);
        int y = usable.Y + frame.Top + Math.Max(0, (roomY - height) / 2);
        return (x, y, width, height);
    }
}
