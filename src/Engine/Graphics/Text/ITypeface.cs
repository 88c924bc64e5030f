namespace Engine;

/// <summary>The host's font. A character that it lacks is a replacement box.</summary>
public interface ITypeface
{
    /// <summary>How far the pen moves, as a share of the font size.</summary>
    float Advance(int codePoint, bool bold);

    /// <summary>The glyph's pixels, or null if it has no ink.</summary>
    GlyphImage? Rasterise(GlyphKey key);
}
