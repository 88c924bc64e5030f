namespace Widgets;

public partial class Sprite
{
    /// <summary>The box grown by the picture's glow and shadow, which scale along with it.</summary>
    internal static Rect Padded(AtlasSprite art, Rect box)
    {
        if (art.Padding.IsZero)
            return box;

        var scale = box.Size / art.Size;
        var size = art.PaddedSize * scale;
        return new Rect(box.X - (art.Padding.Left * scale.X), box.Y - (art.Padding.Bottom * scale.Y), size.X, size.Y);
    }

    private protected void DrawArt(Painter painter, AtlasSprite art, Rect box, Color color)
    {
        if (Mode == SpriteMode.Contain)
            box = Rect.Around(box.Center, art.Size * Math.Min(box.Width / art.Size.X, box.Height / art.Size.Y));

        if (Fill < 1 && FillDirection >= FillDirection.Clockwise)
            DrawSweep(painter, art, Padded(art, box), color);
        else if (Mode == SpriteMode.Sliced && !art.Slice.IsZero)
            DrawSliced(painter, art, Filled(box), color);
        else if (Mode == SpriteMode.Tiled)
            DrawTiled(painter, art, Filled(box), color);
        else if (Fill < 1)
            DrawPart(painter, art, Padded(art, box), Filled(Padded(art, box)), color);
        else
            painter.Quad(art.Texture, Padded(art, box), art.Uv, color);
    }

    private Rect Filled(Rect box)
    {
        float width = box.Width * Fill;
        float height = box.Height * Fill;
        return FillDirection switch
        {
            FillDirection.LeftToRight => new Rect(box.X, box.Y, width, box.Height),
            FillDirection.RightToLeft => new Rect(box.X + box.Width - width, box.Y, width, box.Height),
            FillDirection.BottomToTop => new Rect(box.X, box.Y, box.Width, height),
            FillDirection.TopToBottom => new Rect(box.X, box.Y + box.Height - height, box.Width, height),
            _ => box,
        };
    }

    /// <summary>
    /// Draws what lies within <paramref name="part"/> of a picture that covers <paramref name="whole"/>.
    /// </summary>
    private static void DrawPart(Painter painter, AtlasSprite art, Rect whole, Rect part, Color color)
    {
        var corner = UvAt(art, whole, new Vector2(part.X, part.Y + part.Height));
        var size = part.Size / whole.Size * art.Uv.Size;
        painter.Quad(art.Texture, part, new Rect(corner.X, corner.Y, size.X, size.Y), color);
    }

    private static Vector2 UvAt(AtlasSprite art, Rect whole, Vector2 point) => new(
        art.Uv.X + ((point.X - whole.X) / whole.Width * art.Uv.Width),
        art.Uv.Y + ((whole.Y + whole.Height - point.Y) / whole.Height * art.Uv.Height));

    private static void DrawSliced(Painter painter, AtlasSprite art, Rect box, Color color)
    {
        var (slice, pad, uv) = (art.Slice, art.Padding, art.Uv);

        // Borders that do not fit shrink together, which keeps round ends round. A picture that stretches only one
        // way scales its borders with the other.
        float scale = slice.Vertical == 0 ? box.Height / art.Size.Y
            : slice.Horizontal == 0 ? box.Width / art.Size.X
            : 1;
        float scaleY = Math.Min(scale, box.Height / Math.Max(slice.Vertical, float.Epsilon));
        float scaleX = Math.Min(scaleY, box.Width / Math.Max(slice.Horizontal, float.Epsilon));
        float right = box.X + box.Width;
        float top = box.Y + box.Height;
        var texel = uv.Size / art.PaddedSize;
        ReadOnlySpan<float> xs =
        [
            box.X - (pad.Left * scaleX), box.X + (slice.Left * scaleX),
            right - (slice.Right * scaleX), right + (pad.Right * scaleX),
        ];
        ReadOnlySpan<float> ys =
        [
            top + (pad.Top * scaleY), top - (slice.Top * scaleY),
            box.Y + (slice.Bottom * scaleY), box.Y - (pad.Bottom * scaleY),
        ];
        ReadOnlySpan<float> us =
        [
            uv.X, uv.X + ((pad.Left + slice.Left) * texel.X),
            uv.X + uv.Width - ((pad.Right + slice.Right) * texel.X), uv.X + uv.Width,
        ];
        ReadOnlySpan<float> vs =
        [
            uv.Y, uv.Y + ((pad.Top + slice.Top) * texel.Y),
            uv.Y + uv.Height - ((pad.Bottom + slice.Bottom) * texel.Y), uv.Y + uv.Height,
        ];
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                var area = new Rect(xs[column], ys[row + 1], xs[column + 1] - xs[column], ys[row] - ys[row + 1]);
                var source = new Rect(us[column], vs[row], us[column + 1] - us[column], vs[row + 1] - vs[row]);
                if (area is { Width: > 0, Height: > 0 })
                    painter.Quad(art.Texture, area, source, color);
            }
        }
    }

    private static void DrawTiled(Painter painter, AtlasSprite art, Rect box, Color color)
    {
        var step = Vector2.Max(art.Size, Vector2.One);
        for (float top = box.Y + box.Height; top > box.Y; top -= step.Y)
        {
            for (float left = box.X; left < box.X + box.Width; left += step.X)
            {
                var tile = new Rect(left, top - step.Y, step.X, step.Y);
                DrawPart(painter, art, Padded(art, tile), tile.Intersect(box), color);
            }
        }
    }

    /// <summary>Draws a fan of triangles, one per eighth of a turn, so that each ends on one edge of the box.</summary>
    private void DrawSweep(Painter painter, AtlasSprite art, Rect box, Color color)
    {
        const float Eighth = 1 / 8f;
        var center = At(box.Center);
        for (float from = 0; from < Fill; from += Eighth)
        {
            var end = OnEdge(Math.Min(from + Eighth, Fill));
            painter.Quad(art.Texture, center, OnEdge(from), end, end);
        }

        Corner At(Vector2 point) => new(point, UvAt(art, box, point), color);

        Corner OnEdge(float turns)
        {
            var (sin, cos) = MathF.SinCos(turns * MathF.Tau);
            var way = new Vector2(FillDirection == FillDirection.Clockwise ? sin : -sin, cos);
            return At(box.Center + (way / Math.Max(Math.Abs(sin), Math.Abs(cos)) * box.Size / 2));
        }
    }
}
