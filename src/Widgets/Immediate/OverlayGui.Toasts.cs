/*
 * Queues short notices that RunPass draws after all clients, so they lie on top, and drops each
 * once its time is up.
 */
namespace Widgets;

public sealed partial class OverlayGui
{
    private const double ToastSeconds = 2.5;

    private readonly List<(string Text, double Until)> _toasts = [];

    /// <summary>A short notice near the bottom of the screen, gone by itself after a moment.</summary>
    public void Toast(string text) => _toasts.Add((text, Clock.UnscaledTime + ToastSeconds));

    /// <summary>The notices that are showing.</summary>
    public IEnumerable<string> Toasts => _toasts.Select(toast => toast.Text);

    private void DrawToasts()
    {
        _toasts.RemoveAll(toast => toast.Until <= Clock.UnscaledTime);
        var style = Skin.Toast;
        float y = Screen.Height * 0.8f;
        // Runs from the newest back, so the latest notice sits lowest and pushes older ones up.
        for (int i = _toasts.Count - 1; i >= 0; i--)
        {
            string text = _toasts[i].Text;
            float width = MeasureText(text, style.FontSize) + (2 * style.Padding);
            float height = style.FontSize + (2 * style.Padding);
            var area = new Rect((Screen.Width - width) / 2, y - height, width, height);
            // Without a Cover call, the notice does not keep clicks from what lies beneath.
            StyledBox(area, style, style.Fill);
            StyledText(area, text, style);
            // By default 18 + 2 * 12 = 42 high, so notices step up by 48 pixels.
            y -= height + 6;
        }
    }
}
