namespace Engine;

/// <summary>The host's help with typing: the input method and the clipboard.</summary>
public interface ITextEntry
{
    string Clipboard { get; set; }

    /// <summary>Turns the input method on, with its candidates near an area in screen pixels.</summary>
    void Begin(Rect area);

    void End();
}
