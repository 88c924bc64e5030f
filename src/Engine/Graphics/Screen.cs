namespace Engine;

/// <summary>The surface that is drawn on, in real pixels: origin at the bottom left, y up.</summary>
public static class Screen
{
    public const int DesignWidth = 1280;
    public const int DesignHeight = 720;

    /// <summary>Raised when the size has changed, before the hooks of that frame.</summary>
    public static event Action? Resized
    {
        add => State.Resized += value;
        remove => State.Resized -= value;
    }

    public static int Width => State.Width;

    public static int Height => State.Height;

    public static Vector2 Size => new(Width, Height);

    /// <summary>Pixels per design unit when the whole design area fits the screen.</summary>
    public static float PixelsPerUnit => Math.Min(Width / (float)DesignWidth, Height / (float)DesignHeight);

    /// <summary>The screen in design units: at least the design area, and more along one axis.</summary>
    public static Vector2 DesignSize => Size / PixelsPerUnit;

    /// <summary>
    /// The number of the latest frame whose picture the player can see. It is the current frame, unless the host has
    /// said otherwise: a window that keeps the last picture while a new one's textures upload falls behind.
    /// </summary>
    public static int ShownFrame => State.Shown ?? Clock.Frame;

    /// <summary>False when the game runs without a window.</summary>
    public static bool IsDrawn => Device.Find<IDisplay>() != null;

    private static ScreenState State => Device.Shared<ScreenState>();

    /// <summary>Called by the host, or a test, when the window changes size.</summary>
    public static void Resize(int width, int height)
    {
        var state = State;
        if (width <= 0 || height <= 0 || (width == state.Width && height == state.Height))
            return;

        state.Width = width;
        state.Height = height;
        state.Resized?.Invoke();
    }

    /// <summary>Called by the host, or a test, when the picture of a frame is on the screen.</summary>
    public static void NoteShown(int frame) => State.Shown = frame;

    /// <summary>What is on the screen; an empty picture without a window.</summary>
    public static Bitmap Capture() => Device.Find<IDisplay>()?.Capture() ?? new Bitmap(Width, Height);

    public static byte[] CapturePng() => Device.Get<IImageCodec>().EncodePng(Capture());

    private sealed class ScreenState
    {
        public int Width { get; set; } = DesignWidth;

        public int Height { get; set; } = DesignHeight;

        public Action? Resized { get; set; }

        public int? Shown { get; set; }
    }
}
