namespace Engine;

/// <summary>A glyph ready to be drawn.</summary>
/// <param name="Texture">The atlas page; null for a glyph without ink, such as a space.</param>
/// <param name="Area">Its rectangle in design units, from the pen on the baseline, y up.</param>
/// <param name="Uv">Its place in the page.</param>
public readonly record struct Glyph(Texture? Texture, Rect Area, Rect Uv);
