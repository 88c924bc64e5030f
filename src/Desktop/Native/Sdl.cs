/*
 * Declares SDL2's C functions as generated P/Invokes that pass handles and pointers through as
 * bare numbers and check no result, so callers test the return codes themselves. The static
 * constructor installs Resolve before the first call, and Resolve turns the one library name into
 * the platform's file. After a failed call, Error gives SDL's message, which a later failure on
 * the same thread overwrites. Strings that SDL returns arrive as pointers and become managed
 * copies through Text, which frees nothing.
 */
using System.Reflection;
using System.Runtime.InteropServices;

namespace Desktop.Native;

/// <summary>The calls into the SDL2 that comes with MonoGame, for what MonoGame does not offer.</summary>
internal static unsafe partial class Sdl
{
    public const uint AudioSubsystem = 0x10;
    public const uint VideoSubsystem = 0x20;

    /// <summary>Joysticks, force feedback, game controllers and sensors.</summary>
    public const uint DeviceSubsystems = 0x200 | 0x1000 | 0x2000 | 0x8000;
    /// <summary>
    /// Two bits, 0x1000 and the plain full-screen bit 0x1, so a test of window flags must compare
    /// the masked value with the whole constant: exclusive full screen sets 0x1 as well.
    /// </summary>
    public const uint FullScreenDesktop = 0x1001;
    /// <summary>
    /// Reads as 32 bits a sample (0x20), floating point (0x100) and signed (0x8000); the big-endian
    /// bit 0x1000 is clear. It matches the float pointer that SdlAudioSpec.Callback takes.
    /// </summary>
    public const ushort FloatSamples = 0x8120;

    private const string Library = "SDL2";

    /// <summary>
    /// The runtime accepts one resolver per assembly and throws at a second, so another library
    /// that needs its own lookup must be added to Resolve.
    /// </summary>
    static Sdl() => NativeLibrary.SetDllImportResolver(typeof(Sdl).Assembly, Resolve);

    public static string Error => Text(GetError());

    /// <summary>
    /// Empty until the video subsystem is up, since SDL then returns a null pointer.
    /// </summary>
    public static string VideoDriver => Text(GetCurrentVideoDriver());

    /// <summary>
    /// Copies up to the zero byte; a null pointer gives an empty string. The native memory stays
    /// whoever's it was.
    /// </summary>
    public static string Text(nint utf8) => Marshal.PtrToStringUTF8(utf8) ?? "";

    /// <summary>
    /// Returns SDL's boolean, 1 when the hint was taken, unlike the calls here that return 0 for
    /// success.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_SetHint", StringMarshalling = StringMarshalling.Utf8)]
    public static partial int SetHint(string name, string value);

    /// <summary>
    /// Returns 0 on success and a negative number on failure. SDL counts the starts of each
    /// subsystem, so each needs its own QuitSubsystem.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_InitSubSystem")]
    public static partial int InitSubsystem(uint flags);

    [LibraryImport(Library, EntryPoint = "SDL_QuitSubSystem")]
    public static partial void QuitSubsystem(uint flags);

    /// <summary>
    /// A null path loads the system's default OpenGL library. Video must be started first, and the
    /// call must precede the first OpenGL window.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_GL_LoadLibrary", StringMarshalling = StringMarshalling.Utf8)]
    public static partial int LoadGl(string? path);

    /// <summary>
    /// Returns 1 when it took an event off the queue and 0 when the queue was empty, so callers can
    /// loop until 0. It also pumps the system's messages, which ties it to the thread that started
    /// video.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_PollEvent")]
    public static partial int PollEvent(SdlEvent* received);

    [LibraryImport(Library, EntryPoint = "SDL_Delay")]
    public static partial void Delay(uint milliseconds);

    [LibraryImport(Library, EntryPoint = "SDL_CreateSystemCursor")]
    public static partial nint CreateSystemCursor(int shape);

    [LibraryImport(Library, EntryPoint = "SDL_GetDefaultCursor")]
    public static partial nint GetDefaultCursor();

    [LibraryImport(Library, EntryPoint = "SDL_SetCursor")]
    public static partial void SetCursor(nint cursor);

    [LibraryImport(Library, EntryPoint = "SDL_ShowWindow")]
    public static partial void ShowWindow(nint window);

    [LibraryImport(Library, EntryPoint = "SDL_GetWindowFlags")]
    public static partial uint GetWindowFlags(nint window);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowFullscreen")]
    public static partial int SetWindowFullScreen(nint window, uint flags);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowMinimumSize")]
    public static partial void SetWindowMinimumSize(nint window, int width, int height);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowSize")]
    public static partial void SetWindowSize(nint window, int width, int height);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowPosition")]
    public static partial void SetWindowPosition(nint window, int x, int y);

    /// <summary>
    /// The sizes come in SDL's order: top, left, bottom, right. A negative result means that the
    /// window system does not tell them.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_GetWindowBordersSize")]
    public static partial int GetWindowBordersSize(nint window, out int top, out int left, out int bottom, out int right);

    /// <summary>
    /// Negative on failure, so check it before passing it on as a display number.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_GetWindowDisplayIndex")]
    public static partial int GetWindowDisplayIndex(nint window);

    [LibraryImport(Library, EntryPoint = "SDL_GetDisplayBounds")]
    public static partial int GetDisplayBounds(int display, out SdlRect bounds);

    /// <summary>
    /// Leaves out what the system keeps for itself, such as a task bar or dock, where
    /// GetDisplayBounds gives the whole display.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_GetDisplayUsableBounds")]
    public static partial int GetDisplayUsableBounds(int display, out SdlRect bounds);

    [LibraryImport(Library, EntryPoint = "SDL_GetWindowSize")]
    public static partial void GetWindowSize(nint window, out int width, out int height);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowIcon")]
    public static partial void SetWindowIcon(nint window, nint surface);

    /// <summary>
    /// SDL does not copy the pixels: they must stay pinned and alive until FreeSurface, which
    /// leaves them to their owner. The pitch is in bytes a row, and the masks say which bits of a
    /// pixel hold each channel.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_CreateRGBSurfaceFrom")]
    public static partial nint CreateSurface(
        nint pixels, int width, int height, int depth, int pitch, uint red, uint green, uint blue, uint alpha);

    [LibraryImport(Library, EntryPoint = "SDL_FreeSurface")]
    public static partial void FreeSurface(nint surface);

    [LibraryImport(Library, EntryPoint = "SDL_StartTextInput")]
    public static partial void StartTextInput();

    /// <summary>
    /// SDL reads four ints through the pinned span as its rectangle, so a shorter span would be
    /// read past its end.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_SetTextInputRect")]
    public static partial void SetTextInputRect(ReadOnlySpan<int> leftTopWidthHeight);

    /// <summary>
    /// The caller owns the returned memory: copy it with Text, then give it to Free.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_GetClipboardText")]
    public static partial nint GetClipboardText();

    [LibraryImport(Library, EntryPoint = "SDL_SetClipboardText", StringMarshalling = StringMarshalling.Utf8)]
    public static partial int SetClipboardText(string text);

    [LibraryImport(Library, EntryPoint = "SDL_OpenURL", StringMarshalling = StringMarshalling.Utf8)]
    public static partial int OpenUrl(string address);

    [LibraryImport(Library, EntryPoint = "SDL_GL_GetProcAddress", StringMarshalling = StringMarshalling.Utf8)]
    public static partial nint GetGlFunction(string name);

    [LibraryImport(Library, EntryPoint = "SDL_free")]
    public static partial void Free(nint memory);

    /// <summary>
    /// Returns the device's number, or 0 on failure. A name of 0 picks the default device, and
    /// changes of 0 makes SDL convert to the wanted format. The device opens paused, so nothing
    /// sounds until PauseAudioDevice gets 0.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_OpenAudioDevice")]
    public static partial uint OpenAudioDevice(nint name, int capture, SdlAudioSpec* wanted, nint got, int changes);

    [LibraryImport(Library, EntryPoint = "SDL_PauseAudioDevice")]
    public static partial void PauseAudioDevice(uint device, int pause);

    [LibraryImport(Library, EntryPoint = "SDL_CloseAudioDevice")]
    public static partial void CloseAudioDevice(uint device);

    /// <summary>
    /// Points into SDL's own buffer, which must not be freed.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_GetError")]
    private static partial nint GetError();

    [LibraryImport(Library, EntryPoint = "SDL_GetCurrentVideoDriver")]
    private static partial nint GetCurrentVideoDriver();

    private static nint Resolve(string name, Assembly assembly, DllImportSearchPath? searchPath)
    {
        // The resolver sees the whole assembly's imports, among them MemoryRelease's "libc"; 0
        // hands those back to the runtime's usual search.
        if (name != Library)
            return 0;

        string file = OperatingSystem.IsWindows() ? "SDL2.dll"
            : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib"
            : "libSDL2-2.0.so.0";
        // Throws DllNotFoundException where the file is missing, rather than returning 0 and
        // letting the runtime search for plain "SDL2".
        return NativeLibrary.Load(file, assembly, searchPath);
    }
}
