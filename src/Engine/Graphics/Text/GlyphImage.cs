namespace Engine;

/// <summary>A glyph in white, and the pixels from the pen to its left edge and up to its top edge.</summary>
public readonly record struct GlyphImage(Bitmap Bitmap, int Left, int Top);
