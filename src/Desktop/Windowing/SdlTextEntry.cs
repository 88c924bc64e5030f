using Desktop.Native;

namespace Desktop.Windowing;

/// <summary>The system's input method and clipboard.</summary>
internal sealed class SdlTextEntry : ITextEntry
{
    public string Clipboard
    {
        get
        {
            nint utf8 = Sdl.GetClipboardText();
            string text = Sdl.Text(utf8);
            Sdl.Free(utf8);
            return text;
        }
        set => Sdl.SetClipboardText(value);
    }

    public void Begin(Rect area)
    {
        int top = Screen.Height - (int)(area.Y + area.Height);
        Sdl.SetTextInputRect([(int)area.X, top, (int)area.Width, (int)area.Height]);
        Sdl.StartTextInput();
    }

    // SDL drops the characters that it has queued when text input stops. Those typed right after a click from one
    // field into another would be lost, so it stays on.
    public void End() => Sdl.SetTextInputRect([0, 0, 0, 0]);
}
