namespace Widgets;

public sealed partial class OverlayGui
{
    /// <summary>How wide a text is at a size, in pixels.</summary>
    public static float MeasureText(string text, float size)
    {
        float width = 0;
        foreach (var rune in text.EnumerateRunes())
            width += Glyphs.Advance(rune.Value, size);

        return width;
    }

    /// <summary>A plain rectangle.</summary>
    public void Fill(Rect area, Color color)
    {
        if (color.A > 0)
            _commands.Add(new GuiCommand(GuiCommandKind.Fill, ToScreen(area), color));
    }

    /// <summary>A rectangle's edges, drawn inside it.</summary>
    public void Frame(Rect area, Color color, float width = 1)
    {
        if (width <= 0 || color.A <= 0)
            return;

        Fill(area with { Height = width }, color);
        Fill(area with { Y = area.Y + area.Height - width, Height = width }, color);
        Fill(area with { Y = area.Y + width, Width = width, Height = area.Height - (2 * width) }, color);
        Fill(area with { X = area.X + area.Width - width, Y = area.Y + width, Width = width, Height = area.Height - (2 * width) }, color);
    }

    /// <summary>A line from one point to another, as thin quads along its longer axis.</summary>
    public void Line(Vector2 from, Vector2 to, Color color, float width = 1)
    {
        var along = to - from;
        float length = along.Length();
        if (length <= 0)
            return;

        int steps = (int)MathF.Ceiling(length / MathF.Max(width, 1));
        for (int i = 0; i <= steps; i++)
        {
            var at = from + (along * (i / (float)steps));
            Fill(new Rect(at.X - (width / 2), at.Y - (width / 2), width, width), color);
        }
    }

    /// <summary>A picture stretched into the area; <paramref name="uv"/> is its part, 0 to 1 from the top left.</summary>
    public void Picture(Texture texture, Rect area, Rect? uv = null, Color? tint = null) =>
        _commands.Add(new GuiCommand(GuiCommandKind.Picture, ToScreen(area), tint ?? Color.White)
        {
            Texture = texture,
            Uv = uv ?? Painter.WholeTexture,
        });

    /// <summary>One line of text with its top left at a point.</summary>
    public void Text(Vector2 at, string text, Color color, float size)
    {
        if (text.Length > 0 && size > 0)
            _commands.Add(new GuiCommand(GuiCommandKind.Text, ToScreen(new Rect(at.X, at.Y, 0, size)), color, text, size));
    }

    /// <summary>One line of text in black one pixel up-left and one down-right, then in its colour: readable on anything.</summary>
    public void ShadowedText(Vector2 at, string text, Color color, float size)
    {
        Text(at - Vector2.One, text, Color.Black, size);
        Text(at + Vector2.One, text, Color.Black, size);
        Text(at, text, color, size);
    }

    private void StyledBox(Rect area, GuiStyle style, Color fill)
    {
        Fill(area, fill);
        Frame(area, style.Border, style.BorderWidth);
    }

    /// <summary>Text placed in an area as the style says, shrunk to the area's height when it would overflow it.</summary>
    private void StyledText(Rect area, string text, GuiStyle style, Color? color = null)
    {
        float size = MathF.Min(style.FontSize, MathF.Max(area.Height - 2, 1));
        float width = MeasureText(text, size);
        float x = style.Align == GuiAlign.Center
            ? area.X + ((area.Width - width) / 2)
            : area.X + style.Padding;
        Text(new Vector2(x, area.Y + ((area.Height - size) / 2)), text, color ?? style.Text, size);
    }
}
