using Game.Form;

namespace Desktop.Sdk;

/// <summary>The banner at the top of the window, where a phone would notify. A new notice replaces the last.</summary>
internal sealed class SdkNotices
{
    private const double ShortSeconds = 4;

    private SdkView? _view;
    private double _end;

    public void Show(string sender, string text, double seconds = ShortSeconds)
    {
        Clear();
        _view = new SdkView("sdk_notice").Write("Sender", sender).Write("Text", text).On("Close");
        _end = Clock.Real + seconds;
    }

    /// <summary>Shows a system text from a sender named by another.</summary>
    public void Show(int senderId, int textId) =>
        Show(DefString.GetSystemString(senderId), DefString.GetSystemString(textId));

    public void Clear()
    {
        _view?.Close();
        _view = null;
    }

    public void Poll()
    {
        if (Clock.Real >= _end)
            Clear();
    }
}
