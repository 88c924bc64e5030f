namespace Widgets;

/// <summary>Shows a whole texture, or a part of one: a background, a portrait, a download.</summary>
public class Picture : Widget
{
    public Texture? Texture { get; set; }

    /// <summary>The part that is shown, from 0 to 1 with y down.</summary>
    public Rect Uv { get; set; } = Painter.WholeTexture;

    public Flip Flip { get; set; }

    /// <summary>Makes the widget as large as its texture, also after that changes.</summary>
    public void UseNaturalSize() => Size = Vector2.Zero;

    protected override Vector2 Measure(Vector2 given) =>
        Texture == null ? given : Complete(given, Texture.Size * Uv.Size);

    protected override void Draw(Painter painter)
    {
        if (Texture == null)
            return;

        var box = LocalRect;
        painter.Mirror(Flip, box.Center);
        painter.Quad(Texture, box, Uv, Color);
    }
}
