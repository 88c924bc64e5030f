using Desktop.Native;

namespace Desktop.Windowing;

/// <summary>Shows that the program is busy by the system's own mouse cursor for it.</summary>
internal sealed class WaitCursor : IBusyIndicator
{
    private const int ArrowWithHourglass = 4;

    private readonly nint _busy = Sdl.CreateSystemCursor(ArrowWithHourglass);

    public void Show(bool busy) => Sdl.SetCursor(busy ? _busy : Sdl.GetDefaultCursor());
}
