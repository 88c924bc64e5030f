namespace Engine;

/// <summary>Names one rasterised glyph.</summary>
/// <param name="CodePoint">The character.</param>
/// <param name="PixelSize">The height of the em square on the screen.</param>
/// <param name="Bold">Whether the bold face is used.</param>
/// <param name="Outline">How many pixels the shape is grown by; 0 for the plain fill.</param>
public readonly record struct GlyphKey(int CodePoint, float PixelSize, bool Bold, float Outline);
