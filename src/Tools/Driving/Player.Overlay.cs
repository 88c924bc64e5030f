using System.Numerics;
using Widgets;

namespace Tools.Driving;

public sealed partial class Player
{
    /// <summary>Clicks the developer's overlay where it drew a control with this text.</summary>
    public void ClickOverlay(string text, double within = Patience)
    {
        Vector2? point = null;
        WaitUntil(() => (point = OverlayGui.Current?.PointOf(text)) != null, $"the overlay shows \"{text}\"", within);
        ClickAt(point!.Value, text);
    }
}
