namespace Widgets;

/// <summary>A rectangle of plain colour: the dimming behind a dialog, a rule, a flash.</summary>
public class Block : Widget
{
    /// <summary>The colour at the bottom edge, if it differs from that at the top.</summary>
    public Color? BottomColor { get; set; }

    protected override void Draw(Painter painter) =>
        painter.Quad(Texture.White, LocalRect, Painter.WholeTexture, Color, BottomColor ?? Color);
}
