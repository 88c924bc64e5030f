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
            DrawSliced(painter, art, Filled(box), color, Middle.IsZero || IsTurned(painter) ? default : Middle);
        else if (Mode == SpriteMode.Tiled)
            DrawTiled(painter, art, Filled(box), color);
        else if (Fill < 1)
            DrawPart(painter, art, Padded(art, box), Filled(Padded(art, box)), color);
        else if (!(IsTurned(painter) && DrawRound(painter, art, Padded(art, box), color)))
            DrawWhole(painter, art, Padded(art, box), color, MiddleOf(painter, box));
    }

    private static void DrawWhole(Painter painter, AtlasSprite art, Rect area, Color color, Rect middle = default)
    {
        if (art.Fan is { } fan)
            DrawFan(painter, art, fan, area, color);
        else
            Quad(painter, art, area, art.Uv, color, middle);
    }

    // The middle drawn apart, within the box (y up); empty for none, or for a turned picture.
    private Rect MiddleOf(Painter painter, Rect box) => Middle.IsZero || IsTurned(painter)
        ? default
        : new Rect(
            box.X + Middle.Left, box.Y + Middle.Bottom, box.Width - Middle.Horizontal, box.Height - Middle.Vertical);

    private static bool IsTurned(Painter painter) => painter.Transform.M12 != 0 || painter.Transform.M21 != 0;

    // Round art that turns is drawn as upright strips over the circle of its ink, and art that sways as the upright
    // rectangle round its quad: its page keeps them clear round.
    private static bool DrawRound(Painter painter, AtlasSprite art, Rect area, Color color)
    {
        var unit = area.Size / art.PaddedSize;
        if (art.ClearMargin > 0)
        {
            var uv = art.Uv;
            return art.TryCrop(ref area, ref uv) &&
                painter.SwayingQuad(art.Texture, area, uv, color, art.ClearMargin * Math.Min(unit.X, unit.Y));
        }

        if (art.InkRadius <= 0 || Math.Abs(unit.X - unit.Y) > 1e-3f * unit.X)
            return false;

        var across = (art.Inked.Center - new Vector2(art.Uv.X, art.Uv.Y)) / art.Uv.Size;
        var middle = new Vector2(area.X + (across.X * area.Width), area.Y + area.Height - (across.Y * area.Height));
        return painter.RoundQuad(
            art.Texture, area, art.Uv, color, middle, art.InkRadius * unit.X, art.ClearRadius * unit.X);
    }

    // Each corner is placed by the same sum wherever it recurs, so triangles that share a side meet exactly.
    private static void DrawFan(Painter painter, AtlasSprite art, InkFan fan, Rect area, Color color)
    {
        var triangles = fan.Triangles;
        for (int i = 0; i + 2 < triangles.Length; i += 3)
        {
            var third = At(triangles[i + 2]);
            painter.Quad(art.Texture, At(triangles[i]), At(triangles[i + 1]), third, third);
        }

        Corner At(int number)
        {
            var uv = fan.Corners[number];
            var across = (uv - new Vector2(art.Uv.X, art.Uv.Y)) / art.Uv.Size;
            var at = new Vector2(area.X + (across.X * area.Width), area.Y + area.Height - (across.Y * area.Height));
            return new Corner(at, uv, color);
        }
    }

    // Only what the page holds of a picture is drawn, less a frame's clear middle or, upright, the clear corners beside
    // its rows: the rest of its box is clear. Rows meet along an edge that one of them ends part way along, exact when
    // upright, where both share its y to the bit; turned, rounding could leave a pixel between them.
    private static void Quad(Painter painter, AtlasSprite art, Rect area, Rect uv, Color color, Rect middle = default)
    {
        if (!art.TryCrop(ref area, ref uv))
            return;

        Span<(Rect Area, Rect Uv)> pieces = stackalloc (Rect, Rect)[InkBands.Most];
        int count = 1;
        if (art.ClearMiddle.Width > 0)
            count = art.AroundClearMiddle(area, uv, pieces);
        else if (art.Bands != null && !IsTurned(painter))
            count = art.WithinBands(area, uv, pieces);
        else
            pieces[0] = (area, uv);

        if (middle.IsEmpty)
        {
            foreach (var (pieceArea, pieceUv) in pieces[..count])
                painter.Quad(art.Texture, pieceArea, pieceUv, color);
        }
        else
        {
            DrawMiddleFirst(painter, art.Texture, pieces[..count], UvWithin(area, uv, middle), color);
        }
    }

    // The pieces' parts within the middle, then the rest of each round it: none of them overlap, so the order changes
    // no pixel, and the middle meets nothing drawn since what lies under the picture. The sides are whole columns, so
    // that each is opaque as far as the picture's side is and hides what lies under it there.
    private static void DrawMiddleFirst(
        Painter painter, Texture texture, ReadOnlySpan<(Rect Area, Rect Uv)> pieces, Rect middle, Color color)
    {
        foreach (var (area, uv) in pieces)
        {
            var (pieceArea, pieceUv) = (area, uv);
            if (AtlasSprite.Crop(middle, ref pieceArea, ref pieceUv) && pieceArea.Width != 0 && pieceArea.Height != 0)
                painter.Quad(texture, pieceArea, pieceUv, color);
        }

        Span<(Rect Area, Rect Uv)> around = stackalloc (Rect, Rect)[4];
        foreach (var (area, uv) in pieces)
        {
            var whole = Rect.Between(uv.Min, uv.Max);
            int count = AtlasSprite.Around(whole.Intersect(middle), whole, area, uv, around, isByColumns: true);
            foreach (var (pieceArea, pieceUv) in around[..count])
                painter.Quad(texture, pieceArea, pieceUv, color);
        }
    }

    // Where a part of an upright quad's area (y up) lies on the page (y down).
    private static Rect UvWithin(Rect area, Rect uv, Rect part)
    {
        var scale = uv.Size / area.Size;
        float left = uv.X + ((part.X - area.X) * scale.X);
        float right = uv.X + ((part.X + part.Width - area.X) * scale.X);
        float top = uv.Y + ((area.Y + area.Height - part.Y - part.Height) * scale.Y);
        float bottom = uv.Y + ((area.Y + area.Height - part.Y) * scale.Y);
        return Rect.Between(new Vector2(left, top), new Vector2(right, bottom));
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
        Quad(painter, art, part, new Rect(corner.X, corner.Y, size.X, size.Y), color);
    }

    private static Vector2 UvAt(AtlasSprite art, Rect whole, Vector2 point) => new(
        art.Uv.X + ((point.X - whole.X) / whole.Width * art.Uv.Width),
        art.Uv.Y + ((whole.Y + whole.Height - point.Y) / whole.Height * art.Uv.Height));

    // Sliced, the middle's insets are from the edges of what is drawn, its borders' glow and shadow too: a strip whose
    // ends lie over what moves keeps the rest of its length, shadow and all, apart from them.
    private static void DrawSliced(Painter painter, AtlasSprite art, Rect box, Color color, Insets middle)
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
        Span<(Rect Area, Rect Uv)> slices = stackalloc (Rect, Rect)[9];
        int count = 0;
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                var area = new Rect(xs[column], ys[row + 1], xs[column + 1] - xs[column], ys[row] - ys[row + 1]);
                var source = new Rect(us[column], vs[row], us[column + 1] - us[column], vs[row + 1] - vs[row]);
                if (area is { Width: > 0, Height: > 0 })
                    slices[count++] = (area, source);
            }
        }

        if (middle.IsZero)
        {
            foreach (var (area, source) in slices[..count])
                Quad(painter, art, area, source, color);

            return;
        }

        var drawn = Rect.Between(new Vector2(xs[0], ys[3]), new Vector2(xs[3], ys[0]));
        var within = new Rect(
            drawn.X + middle.Left, drawn.Y + middle.Bottom, drawn.Width - middle.Horizontal,
            drawn.Height - middle.Vertical);
        foreach (var (area, source) in slices[..count])
        {
            var (part, partUv) = (area, source);
            if (AtlasSprite.Crop(UvWithin(area, source, within), ref part, ref partUv) && part.Width != 0 &&
                part.Height != 0)
            {
                Quad(painter, art, part, partUv, color);
            }
        }

        Span<(Rect Area, Rect Uv)> around = stackalloc (Rect, Rect)[4];
        foreach (var (area, source) in slices[..count])
        {
            var whole = Rect.Between(source.Min, source.Max);
            int pieces = AtlasSprite.Around(
                whole.Intersect(UvWithin(area, source, within)), whole, area, source, around, isByColumns: true);
            foreach (var (pieceArea, pieceUv) in around[..pieces])
                Quad(painter, art, pieceArea, pieceUv, color);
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

    // A triangle gains at most one corner per side of the ink it is cut by.
    private const int MaxSweepCorners = 8;

    /// <summary>The corners of a triangle of the picture within the part that its page holds.</summary>
    private static int CropToInk(Rect inked, ReadOnlySpan<Corner> triangle, Span<Corner> result)
    {
        Span<Corner> first = stackalloc Corner[MaxSweepCorners];
        Span<Corner> second = stackalloc Corner[MaxSweepCorners];
        int count = KeepSide(triangle, 0, inked.X, 1, first);
        count = KeepSide(first[..count], 0, inked.X + inked.Width, -1, second);
        count = KeepSide(second[..count], 1, inked.Y, 1, first);
        return KeepSide(first[..count], 1, inked.Y + inked.Height, -1, result);
    }

    private static int KeepSide(ReadOnlySpan<Corner> polygon, int axis, float line, float side, Span<Corner> result)
    {
        int count = 0;
        for (int i = 0; i < polygon.Length && count + 2 <= result.Length; i++)
        {
            var (here, next) = (polygon[i], polygon[(i + 1) % polygon.Length]);
            float hereDistance = (here.Uv[axis] - line) * side;
            float nextDistance = (next.Uv[axis] - line) * side;
            if (hereDistance >= 0f)
                result[count++] = here;

            if (hereDistance * nextDistance < 0f)
            {
                float amount = hereDistance / (hereDistance - nextDistance);
                result[count++] = here with
                {
                    Position = Vector2.Lerp(here.Position, next.Position, amount),
                    Uv = Vector2.Lerp(here.Uv, next.Uv, amount),
                };
            }
        }

        return count;
    }

    /// <summary>Draws a fan of triangles, one per eighth of a turn, so that each ends on one edge of the box.</summary>
    private void DrawSweep(Painter painter, AtlasSprite art, Rect box, Color color)
    {
        const float Eighth = 1 / 8f;
        var center = At(box.Center);
        Span<Corner> piece = stackalloc Corner[MaxSweepCorners];
        for (float from = 0; from < Fill; from += Eighth)
        {
            int corners = CropToInk(art.Inked, [center, OnEdge(from), OnEdge(Math.Min(from + Eighth, Fill))], piece);
            for (int i = 1; i + 1 < corners; i += 2)
                painter.Quad(art.Texture, piece[0], piece[i], piece[i + 1], piece[Math.Min(i + 2, corners - 1)]);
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
