using System.Reflection;
using Desktop.Native;
using Desktop.Rendering;
using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;
using Xna = Microsoft.Xna.Framework;

namespace Desktop.Windowing;

/// <summary>
/// The game's window. MonoGame makes it and draws in it, but its events are read here, one by one: MonoGame reports
/// the mouse as a state per frame, which loses quick clicks.
/// </summary>
public sealed class NativeWindow : IDisposable
{
    public const string Title = "Jade Lantern";

    private static readonly Vector2 OffScreen = new(-10_000);

    private readonly Xna.Game _shell;
    private readonly WindowMode _mode;
    private int _buttonsDown;

    private NativeWindow(Xna.Game shell, WindowMode mode)
    {
        _shell = shell;
        _mode = mode;
        Renderer = new Renderer(shell.GraphicsDevice, isHidden: mode != WindowMode.Interactive);
    }

    public Renderer Renderer { get; }

    internal bool IsMinimised { get; private set; }

    /// <summary>Whether frames are drawn; a frame without drawing still runs the game.</summary>
    public bool IsDrawing { get; set; } = true;

    internal bool IsCloseRequested { get; private set; }

    private nint Handle => _shell.Window.Handle;

    /// <exception cref="WindowException">There is no display, or no OpenGL.</exception>
    public static NativeWindow Open(WindowMode mode)
    {
        // The icon is painted on another thread while the video starts and the shell is made, which take longer.
        var icon = mode == WindowMode.Interactive ? Task.Run(WindowIcon.Paint) : null;
        StartVideo(mode);
        var window = new NativeWindow(CreateShell(mode), mode);

        // MonoGame starts SDL with joysticks and game controllers, which the game does not read, and SDL then looks for
        // new devices each time it is asked for events: every frame.
        Sdl.QuitSubsystem(Sdl.DeviceSubsystems);
        if (icon != null)
            window.Show(icon);

        // The game's first frames run on another thread until the window has opened: the driver's programs for its
        // pictures are built meanwhile, not in the frames that the window then runs.
        if (mode == WindowMode.Interactive)
            window.Renderer.Rehearse();

        return window;
    }

    /// <summary>Makes this window the world's display, keyboard and clipboard.</summary>
    public void Serve(World world)
    {
        world.Provide<IDisplay>(new Display(Renderer));
        world.DrawDue += Draw;
        if (_mode != WindowMode.Interactive)
            return;

        world.Provide<ITextEntry>(new SdlTextEntry());
        world.Provide<IBusyIndicator>(new WaitCursor());
        FollowSize();
    }

    /// <summary>Hands what happened since the last call to the current world.</summary>
    internal unsafe void PumpEvents()
    {
        SdlEvent received;
        while (Sdl.PollEvent(&received) != 0)
        {
            if (received.Type == SdlEventType.Quit)
                IsCloseRequested = true;
            else if (received.Type == SdlEventType.Window)
                OnWindowChanged(received.WindowChange);
            else if (_mode == WindowMode.Interactive && InputTranslator.Translate(&received, Screen.Height) is { } input)
                OnInput(input);
        }
    }

    public void Dispose()
    {
        Renderer.Dispose();
        _shell.Dispose();
    }

    private static void StartVideo(WindowMode mode)
    {
        Sdl.SetHint("SDL_MOUSE_FOCUS_CLICKTHROUGH", "1");
        Sdl.SetHint("SDL_IME_SHOW_UI", "1");
        Sdl.SetHint("SDL_VIDEO_MINIMIZE_ON_FOCUS_LOSS", "0");

        // Asked for a kind of display that the machine does not name, SDL's drivers print complaints of their own.
        if (OperatingSystem.IsLinux() && !IsSet("WAYLAND_DISPLAY"))
            Sdl.SetHint("SDL_VIDEODRIVER", IsSet("DISPLAY") ? "x11,offscreen" : "offscreen");

        // Without a display SDL falls back to a driver that shows nothing.
        bool started = Sdl.InitSubsystem(Sdl.VideoSubsystem) == 0;
        if (!started || (mode == WindowMode.Interactive && Sdl.VideoDriver is "offscreen" or "dummy"))
            throw new WindowException("There is no display to open the window on.");

        // MonoGame looks OpenGL's functions up once in a process, and SDL lets the driver go with its last window:
        // a window opened after another had closed called into a driver no longer there. The driver stays loaded.
        Sdl.LoadGl(null);

        static bool IsSet(string variable) => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(variable));
    }

    private static Xna.Game CreateShell(WindowMode mode)
    {
        try
        {
            OwnGraphicsThread();
            var shell = new Xna.Game { IsFixedTimeStep = false, IsMouseVisible = true };
            _ = new Xna.GraphicsDeviceManager(shell)
            {
                PreferredBackBufferWidth = Screen.DesignWidth,
                PreferredBackBufferHeight = Screen.DesignHeight,
                // No depth buffer: a software driver fills upright quads by its fast path only into a picture
                // without one. The 3D views are drawn into a target of their own and copied in (Renderer).
                PreferredDepthStencilFormat = DepthFormat.None,
                GraphicsProfile = GraphicsProfile.HiDef,
                SynchronizeWithVerticalRetrace = mode == WindowMode.Interactive,
            };
            shell.Window.AllowUserResizing = true;
            shell.RunOneFrame();
            shell.Window.Title = Title;
            return shell;
        }
        catch (Exception exception)
        {
            throw new WindowException($"OpenGL is not available: {Sdl.Error}", exception);
        }
    }

    // MonoGame takes the first thread that reaches it for the only one that may make a graphics device, for as long as
    // the process lives; a window opened on another thread then failed to open. The client's first frames run on
    // another thread than the window's, and the tests open their windows on theirs: the thread that opens a window is
    // made MonoGame's own.
    private static void OwnGraphicsThread() =>
        typeof(Xna.Game).Assembly.GetType("Microsoft.Xna.Framework.Threading")
            ?.GetField("_mainThreadId", BindingFlags.NonPublic | BindingFlags.Static)
            ?.SetValue(null, Environment.CurrentManagedThreadId);

    private void Draw()
    {
        if (IsDrawing && _mode == WindowMode.Interactive && !IsMinimised)
            Renderer.Present();
        else if (IsDrawing)
            Renderer.Compose();

        // Also in a frame that draws nothing, for an arrival or in a minimised window: the textures' time off the
        // screen is the game's, not that of the frames that drew.
        Renderer.PassFrame();
    }

    private void Show(Task<SKBitmap> icon)
    {
        WindowIcon.Apply(Handle, icon);
        var smallest = (Screen.DesignWidth / 2, Screen.DesignHeight / 2);
        Sdl.SetWindowMinimumSize(Handle, smallest.Item1, smallest.Item2);
        Sdl.ShowWindow(Handle);
        FitOnScreen(smallest);
        Sdl.StartTextInput();
    }

    /// <summary>
    /// Gives the window the screen's shape, and keeps the bottom of the game on a screen that is lower than the game
    /// with its frame.
    /// </summary>
    private void FitOnScreen((int Width, int Height) smallest)
    {
        int display = Sdl.GetWindowDisplayIndex(Handle);
        if (display < 0 || Sdl.GetDisplayUsableBounds(display, out var usable) != 0)
            return;

        if (Sdl.GetDisplayBounds(display, out var screen) != 0)
            screen = usable;

        // The window manager tells of its frame only once the window is shown, and some never do.
        if (Sdl.GetWindowBordersSize(Handle, out int top, out int left, out int bottom, out int right) != 0)
            (top, left, bottom, right) = (0, 0, 0, 0);

        var fitted = WindowFit.Fit(
            (Screen.DesignWidth, Screen.DesignHeight),
            (screen.Width, screen.Height),
            (usable.X, usable.Y, usable.Width, usable.Height),
            (top, left, bottom, right),
            smallest);
        if (fitted is not var (x, y, width, height))
            return;

        Sdl.SetWindowSize(Handle, width, height);
        Sdl.SetWindowPosition(Handle, x, y);
    }

    private void OnWindowChanged(SdlWindowChange change)
    {
        if (_mode != WindowMode.Interactive)
            return;

        // Shown again, uncovered or resized, the window may have lost what it showed.
        Renderer.Redraw();
        if (change is SdlWindowChange.Minimised or SdlWindowChange.Maximised or SdlWindowChange.Restored)
            IsMinimised = change == SdlWindowChange.Minimised;

        // Or the button at the edge would stay lit. A drag goes on outside the window.
        if (change == SdlWindowChange.MouseLeft && _buttonsDown == 0)
            Input.Enqueue(InputEvent.Move(OffScreen));

        FollowSize();
    }

    private void FollowSize()
    {
        Sdl.GetWindowSize(Handle, out int width, out int height);
        Screen.Resize(width, height);
    }

    private void OnInput(InputEvent input)
    {
        if (input.Kind is InputKind.PointerDown or InputKind.PointerUp)
            _buttonsDown = Math.Max(0, _buttonsDown + (input.Kind == InputKind.PointerDown ? 1 : -1));

        if (input is not { Kind: InputKind.KeyDown, Key: Key.F11, IsRepeat: false })
        {
            Input.Enqueue(input);
            return;
        }

        bool isFullScreen = (Sdl.GetWindowFlags(Handle) & Sdl.FullScreenDesktop) != 0;
        Sdl.SetWindowFullScreen(Handle, isFullScreen ? 0 : Sdl.FullScreenDesktop);
    }

    // A world disposes of its services, and the renderer outlives it.
    private sealed class Display(Renderer renderer) : IDisplay
    {
        public Bitmap Capture() => renderer.Capture();
    }
}
