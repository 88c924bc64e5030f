/*
 * Measures single characters and draws them as white glyph images, from a regular and a bold font.
 * Advance remembers each width as a fraction of the font size, while Rasterise makes a new image
 * at the key's pixel size on every call. Both set the size on one of two shared SKFont objects, so
 * calls must not overlap on different threads.
 */
using SkiaSharp;

namespace Desktop.Rendering;

/// <summary>The game's two font files, measured and rasterised with Skia.</summary>
internal sealed class SkiaTypeface : ITypeface, IDisposable
{
    private const float MeasuringSize = 1000f;
    private const int ReplacementBox = '□';

    private readonly SKFont _regular;
    private readonly SKFont _bold;
    private readonly Dictionary<(int CodePoint, bool Bold), float> _advances = [];

    /// <summary>Opens the fonts that the build puts beside the program.</summary>
    public SkiaTypeface()
    {
        _regular = Open("NotoSansTC-Regular.ttf");
        _bold = Open("NotoSansTC-Bold.ttf");
    }

    public float Advance(int codePoint, bool bold)
    {
        if (_advances.TryGetValue((codePoint, bold), out float advance))
            return advance;

        var font = Font(bold, MeasuringSize);
        // A glyph 560 wide at size 1000 is stored as 0.56, and so takes 11.2 at size 20.
        return _advances[(codePoint, bold)] = font.MeasureText([GlyphOf(font, codePoint)]) / MeasuringSize;
    }

    public unsafe GlyphImage? Rasterise(GlyphKey key)
    {
        var font = Font(key.Bold, key.PixelSize);
        using var shape = font.GetGlyphPath(GlyphOf(font, key.CodePoint));
        // A space has no outline to draw: it gives null here but still has an advance.
        if (shape == null || shape.IsEmpty)
            return null;

        // The empty pixel all round lets the edges be filtered when the text is scaled.
        var bounds = SKRectI.Ceiling(SKRect.Inflate(shape.Bounds, key.Outline + 1f, key.Outline + 1f), outwards: true);
        // With an outline of 1, a shape from 0.3 to 9.6 grows to -1.7 to 11.6 and rounds outwards
        // to -2 to 12: 14 pixels wide.
        var bitmap = new Bitmap(bounds.Width, bounds.Height);
        // A stroke is centred on the edge, so twice the outline's width puts one outline's width
        // outside. Round joins keep corners within the inflated bounds, where mitred ones could be
        // cut off.
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = SKColors.White,
            Style = key.Outline > 0f ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill,
            StrokeWidth = key.Outline * 2f,
            StrokeJoin = SKStrokeJoin.Round,
        };
        fixed (byte* pixels = bitmap.Pixels)
        {
            using var surface = SKSurface.Create(SkiaImageCodec.Describe(bitmap), (nint)pixels);
            surface.Canvas.Translate(-bounds.Left, -bounds.Top);
            surface.Canvas.DrawPath(shape, paint);
        }

        // Skia's y grows downwards from the baseline, so the negated top is the height above it.
        return new GlyphImage(bitmap, bounds.Left, -bounds.Top);
    }

    public void Dispose()
    {
        _regular.Dispose();
        _bold.Dispose();
    }

    private static SKFont Open(string fileName)
    {
        string path = Path.Combine(AppContext.BaseDirectory, "fonts", fileName);
        var typeface = SKTypeface.FromFile(path) ?? throw new FileNotFoundException($"The font {path} is missing.");
        // Without hinting and with linear metrics, widths scale with the size, which lets one
        // measurement serve every size.
        return new SKFont(typeface) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };
    }

    private static ushort GlyphOf(SKFont font, int codePoint)
    {
        ushort glyph = font.GetGlyph(codePoint);
        // Glyph 0 means that the font lacks the character.
        return glyph != 0 ? glyph : font.GetGlyph(ReplacementBox);
    }

    private SKFont Font(bool bold, float size)
    {
        var font = bold ? _bold : _regular;
        // This resizes the shared font, so a font returned earlier for the same weight changes
        // too.
        font.Size = size;
        return font;
    }
}
