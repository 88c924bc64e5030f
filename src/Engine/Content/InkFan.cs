namespace Engine;

/// <summary>
/// Triangles that hold all of a picture's ink, for translucent art that fills little of its box, such as rays or a
/// glow: drawing them in place of the whole quad leaves out clear texels that the quad would have covered for nothing.
/// </summary>
/// <param name="Corners">Points on the page, as <see cref="AtlasSprite.Uv"/> counts them; triangles share them.</param>
/// <param name="Triangles">Three corners' numbers for each triangle.</param>
public sealed record InkFan(Vector2[] Corners, ushort[] Triangles);
