namespace Engine;

/// <summary>
/// Measures characters in design units and supplies their pictures at the screen's real pixel size. Without a host's
/// typeface a Latin character is half the font size wide, any other the whole, and nothing has ink.
/// </summary>
public static class Glyphs
{
    /// <summary>The share of the font size that lies above the baseline; it centres capitals and Chinese alike.</summary>
    public const float Ascent = 0.87f;

    /// <summary>The share of the font size that lies below the baseline.</summary>
    public const float Descent = 1f - Ascent;

    private const int FirstWideCodePoint = 0x2E80;

    /// <summary>Changes when glyphs handed out earlier have become invalid, which is only between frames.</summary>
    public static int Version => Device.Shared<GlyphAtlas>().Version;

    /// <summary>How far the pen moves, in design units; the same at every window size.</summary>
    public static float Advance(int codePoint, float size, bool bold = false) =>
        size * (Device.Find<ITypeface>()?.Advance(codePoint, bold) ?? (codePoint < FirstWideCodePoint ? 0.5f : 1f));

    /// <summary>
    /// A glyph's picture. For outlined text draw all glyphs with <paramref name="outline"/> (design units) first and
    /// then all without it. Text is sharpest with the pen on a whole pixel.
    /// </summary>
    /// <param name="pixelsPerUnit">Screen pixels per design unit; do not feed it a scale that is being tweened.</param>
    public static Glyph Get(int codePoint, float size, bool bold, float outline, float pixelsPerUnit)
    {
        if (Device.Find<ITypeface>() is not { } typeface || size <= 0f || pixelsPerUnit <= 0f)
            return default;

        var key = new GlyphKey(codePoint, ToQuarter(size * pixelsPerUnit), bold, ToQuarter(outline * pixelsPerUnit));
        var glyph = Device.Shared<GlyphAtlas>().Get(key, typeface);
        var area = glyph.Area;
        float units = 1f / pixelsPerUnit;
        return glyph with { Area = new Rect(area.X * units, area.Y * units, area.Width * units, area.Height * units) };
    }

    internal static void TrimAtlas() => Device.Shared<GlyphAtlas>().Trim();

    private static float ToQuarter(float pixels) => MathF.Round(pixels * 4f) / 4f;
}
