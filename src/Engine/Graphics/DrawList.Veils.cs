namespace Engine;

// A flat black veil over the whole screen, such as the dimming behind a dialog, only darkens what lies under it: with
// premultiplied colours, painting black at alpha a over a picture is the same as drawing every quad under it with its
// light times (1 − a). The quads already listed are darkened so, and the veil costs no pixel of its own. A veil over a
// 3D view, which lies under every quad, is drawn as a quad.
public sealed partial class DrawList
{
    // Alpha is the top byte of a packed colour; red, green and blue are the three below.
    private const int AlphaShift = 24;

    private bool TryDarken(Texture texture, in Point a, in Point b, in Point c, in Point d, Vector2 min, Vector2 max)
    {
        var color = a.Color;
        if (color.X != 0f || color.Y != 0f || color.Z != 0f || color.W <= 0f || b.Color != color || c.Color != color ||
            d.Color != color || min.X > 0f || min.Y > 0f || max.X < _screenSize.X || max.Y < _screenSize.Y ||
            !_clip.LeavesWhole(min, max) || _viewCount > 0 || !ReferenceEquals(texture, Texture.White))
        {
            return false;
        }

        float keep = 1f - Math.Min(color.W, 1f);
        foreach (var batch in Batches)
        {
            foreach (ref var vertex in batch.Vertices.AsSpan(0, batch.QuadCount * 4))
                vertex = vertex with { Color = Darkened(vertex.Color, keep) };
        }

        return true;
    }

    private static uint Darkened(uint color, float keep)
    {
        uint darkened = color & (0xFFu << AlphaShift);
        for (int shift = 0; shift < AlphaShift; shift += 8)
            darkened |= (uint)(((color >> shift) & 0xFF) * keep + 0.5f) << shift;

        return darkened;
    }
}
