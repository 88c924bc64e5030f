/*
 * Draws a laid-out text as textured quads and works out where a caret stands in it. Draw moves the
 * painter to the top left of the text, has RefreshInk turn the layout's cells into two cached
 * lists of quads, then paints shadow, outlines and fills from them, each over the last. The quads
 * are relative to the text's origin and hold no colour but that of markup, so moving or
 * recolouring the label reuses them. The Layout getter clears the cache key when it lays the text
 * out anew.
 */
using System.Runtime.InteropServices;

namespace Widgets;

public partial class Label
{
    private readonly List<Ink> _outlines = [];
    private readonly List<Ink> _fills = [];
    private (int GlyphVersion, float PixelsPerUnit, float Outline)? _inked;

    /// <summary>The top left corner of the text in local space. Spare height is shared out as the pivot says.</summary>
    private Vector2 TextOrigin
    {
        get
        {
            var box = LocalRect;
            float spare = box.Height - _layout.Size.Y;
            // Y is up and a pivot fraction of 1 is the top: a box of 100 around a text of 40
            // leaves 30 above with a centred pivot, 0 with a top one. Text taller than the box
            // sticks out by the same shares, except in a multiline editor, where the first line
            // stays at the top edge.
            float above = spare < 0 && Editor is { Multiline: true } ? 0 : spare * (1 - Pivot.Fraction().Y);
            return new Vector2(box.X, box.Y + box.Height - above);
        }
    }

    /// <summary>
    /// The line, without width, in front of a character of the text; in local space before scrolling.
    /// </summary>
    internal Rect CaretAt(int index)
    {
        // The property lays the text out again if it is stale; TextOrigin below reads the bare
        // field and relies on that.
        var layout = Layout;
        // An empty line has the whole width to spare, so centred text puts its caret at half the
        // width.
        var (x, line) = (layout.StartOf(Width), 0);
        foreach (ref var cell in layout.Cells)
        {
            // An index inside a tag or symbol lands on the next cell. Past the last cell, as with
            // index 2 in "ab", the values that the loop left stand: behind that cell, or on a new
            // line after a feed.
            if (cell.Index >= index)
            {
                (x, line) = (cell.X, cell.Line);
                break;
            }

            (x, line) = cell.CodePoint == '\n'
                ? (layout.StartOf(Width), cell.Line + 1)
                : (cell.X + layout.AdvanceOf(cell), cell.Line);
        }

        var origin = TextOrigin;
        float middle = origin.Y - (line * layout.LinePitch) - (layout.FontSize / 2);
        return Rect.Around(new Vector2(origin.X + x, middle), new Vector2(0, layout.FontSize * 1.15f));
    }

    protected override void Draw(Painter painter)
    {
        Editor?.BeginDraw(painter);
        var untouched = painter.Transform;
        painter.Transform = Matrix3x2.CreateTranslation(TextOrigin) * untouched;
        painter.SnapToPixel();
        RefreshInk();
        var color = StateColor ?? ToggledColor ?? Color;
        // Shadow and outline take only the alpha of the colour in use, so they fade along with the
        // text.
        var fade = Color.White.WithAlpha(color.A);

        // A shadow is chosen for the label's own colour, and smears one that a state has put in its place.
        if (Shadow != Vector2.Zero && StateColor == null)
            DrawPlain(painter, Outline > 0 ? _outlines : _fills, Shadow, ShadowColor * fade);

        DrawPlain(painter, _outlines, Vector2.Zero, OutlineColor * fade);
        DrawFills(painter, color);
        painter.Transform = untouched;
        Editor?.EndDraw(painter);
    }

    private static void DrawPlain(Painter painter, List<Ink> inks, Vector2 offset, Color color)
    {
        foreach (ref var ink in CollectionsMarshal.AsSpan(inks))
        {
            var area = new Rect(ink.Area.X + offset.X, ink.Area.Y + offset.Y, ink.Area.Width, ink.Area.Height);
            painter.Quad(ink.Texture, area, ink.Uv, color);
        }
    }

    private void DrawFills(Painter painter, Color color)
    {
        bool shaded = GradientTop != Color.White || GradientBottom != Color.White;
        foreach (ref var ink in CollectionsMarshal.AsSpan(_fills))
        {
            // Markup keeps its own hue and skips the gradient, but still fades: alpha 1 in a label
            // of alpha 0.5 is drawn at 0.5.
            if (ink.Color is { } marked)
                painter.Quad(ink.Texture, ink.Area, ink.Uv, marked with { A = marked.A * color.A });
            else if (shaded)
                painter.Quad(ink.Texture, ink.Area, ink.Uv, color * ShadeAt(ink.Top), color * ShadeAt(ink.Bottom));
            else
                painter.Quad(ink.Texture, ink.Area, ink.Uv, color);
        }
    }

    /// <summary>
    /// Clamped because a glyph can reach above or below its line.
    /// </summary>
    private Color ShadeAt(float depth) => Color.Lerp(GradientTop, GradientBottom, Math.Clamp(depth, 0, 1));

    /// <summary>Looks the glyphs up anew when the text, the window's size or the glyph atlas has changed.</summary>
    private void RefreshInk()
    {
        float pixels = Screen.PixelsPerUnit;
        // Label colours are left out of the key because they are applied while drawing.
        var wanted = (Glyphs.Version, pixels, Outline);
        if (_inked == wanted)
            return;

        _inked = wanted;
        _outlines.Clear();
        _fills.Clear();
        float size = _layout.FontSize;
        foreach (ref var cell in _layout.Cells)
        {
            float top = -cell.Line * _layout.LinePitch;
            if (cell.Symbol is { } symbol)
            {
                var (area, uv) = (Sprite.Padded(symbol, new Rect(cell.X, top - size, cell.Width * size, size)), symbol.Uv);
                if (symbol.TryCrop(ref area, ref uv))
                    _fills.Add(new Ink(symbol.Texture, area, uv, cell.Color, 0, 1));
            }
            else if (cell.CodePoint is not (' ' or '\n'))
            {
                // Rounds the pen to whole pixels: at 2 pixels per unit, an x of 10.3 becomes 21
                // pixels, or 10.5 units.
                var pen = Vector2.Round(new Vector2(cell.X, top - (size * Glyphs.Ascent)) * pixels) / pixels;
                AddGlyph(_fills, Glyphs.Get(cell.CodePoint, size, _laidStyle.Bold, 0, pixels), pen, cell.Color);
                if (Outline > 0)
                    AddGlyph(_outlines, Glyphs.Get(cell.CodePoint, size, _laidStyle.Bold, Outline, pixels), pen, null);
            }
        }
    }

    private void AddGlyph(List<Ink> inks, Glyph glyph, Vector2 pen, Color? color)
    {
        if (glyph.Texture is not { } texture)
            return;

        var area = glyph.Area;
        // Measures down from the top of the line in font sizes. With an ascent of 0.8 and size 20,
        // a glyph from 4 below the baseline to 12 above it has bottom 1 and top 0.2.
        float bottom = Glyphs.Ascent - (area.Y / _layout.FontSize);
        float top = bottom - (area.Height / _layout.FontSize);
        var placed = new Rect(area.X + pen.X, area.Y + pen.Y, area.Width, area.Height);
        inks.Add(new Ink(texture, placed, glyph.Uv, color, top, bottom));
    }

    /// <summary>A quad of the text. Top and bottom say how far down its line it reaches, from 0 to 1.</summary>
    private readonly record struct Ink(Texture Texture, Rect Area, Rect Uv, Color? Color, float Top, float Bottom);
}
