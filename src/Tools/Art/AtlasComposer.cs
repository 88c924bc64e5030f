using System.Numerics;
using Engine;
using SkiaSharp;

namespace Tools.Art;

/// <summary>Puts drawn sprites together as an atlas.</summary>
/// <remarks>
/// A sprite's wholly clear margins are left off its page, but for one clear texel inside each cut: a quad drawn of it
/// is cut down to what is kept, and filtering still reads clear beyond the ink, so no pixel on the screen changes
/// while fewer are drawn. A frame's clear middle is left out of its quads in the same way. Round art that turns keeps a
/// clear margin round its part instead of the repeated rim, which its turned strips read (<see cref="RoundInks"/>).
/// </remarks>
internal static class AtlasComposer
{
    /// <param name="pngOf">Gives the pixels of a sprite.</param>
    public static AtlasFile Compose(IReadOnlyList<PictureEntry> sprites, Func<PictureEntry, byte[]> pngOf)
    {
        var kept = sprites.AsParallel().AsOrdered().Select(sprite =>
        {
            var png = pngOf(sprite);
            var ink = Ink(png, sprite);
            return (Png: png, Ink: ink, ink.Inked, ink.Round);
        }).ToList();

        // Round art keeps a clear margin round its part, in place of the rim that repeats its edges.
        var cells = PageLayout.Arrange([.. kept.Select(sprite =>
            SKSizeI.Add(sprite.Inked.Size, new SKSizeI(2 * MarginOf(sprite.Round), 2 * MarginOf(sprite.Round))))]);
        var places = cells.Select((cell, i) => cell with
        {
            Area = SKRectI.Inflate(cell.Area, -MarginOf(kept[i].Round), -MarginOf(kept[i].Round)),
        }).ToList();
        var pages = kept.Zip(cells, places)
            .Select(placed => (Sprite: placed.First, placed.Third.Page, Cell: placed.Second.Area, placed.Third.Area))
            .GroupBy(placed => placed.Page)
            .OrderBy(page => page.Key)
            .Select(page => (
                Sprites: page.Select(placed =>
                    (placed.Sprite.Png, placed.Sprite.Inked, placed.Area, Rim: placed.Sprite.Round == null)),
                Size: new SKSizeI(
                    page.Max(placed => placed.Cell.Right) + PageLayout.Rim,
                    page.Max(placed => placed.Cell.Bottom) + PageLayout.Rim)))
            .ToList();

        return new AtlasFile(
            [.. pages.AsParallel().AsOrdered().Select(page => DrawPage(page.Size, page.Sprites))],
            [.. sprites.Select((sprite, i) =>
                EntryOf(sprite, kept[i].Ink, places[i], pages[places[i].Page].Size))]);

        static int MarginOf((float Reach, int Margin)? round) => round?.Margin ?? 0;
    }

    /// <summary>The part of a picture within its clear margins, and one clear texel more on each side cut.</summary>
    internal static SKRectI Inked(byte[] png, PictureEntry sprite) => Ink(png, sprite).Inked;

    /// <summary>
    /// The <see cref="Inked"/> part, and the fan that holds its ink if it is worth drawing so, or else its clear middle
    /// if it has one worth leaving out, or else the rows that leave out its clear corners if they are worth cutting;
    /// for round art, how far its ink reaches and the clear margin it keeps.
    /// </summary>
    internal static Ink Ink(byte[] png, PictureEntry sprite)
    {
        var whole = SKRectI.Create(sprite.PixelWidth, sprite.PixelHeight);
        using var bitmap = SKBitmap.Decode(png);
        if (bitmap == null || bitmap.Width != whole.Width || bitmap.Height != whole.Height)
            return new Ink(whole, null, null, null, null);

        var inked = InkedPart(bitmap, whole);
        var fan = InkFans.Of(bitmap, inked);
        var middle = fan == null ? ClearMiddles.Of(bitmap, inked) : null;
        var round = sprite.Turns
            ? RoundInks.Of(bitmap, inked) ?? RoundInks.Spinning(inked)
            : RoundInks.Swaying(inked, sprite.Sway);
        double texelsPerUnit = sprite.PixelWidth / (double)(sprite.Size.X + sprite.Padding.Horizontal);
        var bands = fan == null && middle == null && round == null
            ? InkBandCuts.Of(bitmap, inked, texelsPerUnit * texelsPerUnit)
            : null;
        return new Ink(inked, fan, middle, round, bands);
    }

    private static SKRectI InkedPart(SKBitmap bitmap, SKRectI whole)
    {
        var pixels = bitmap.GetPixelSpan();
        int stride = bitmap.RowBytes;
        int alpha = bitmap.ColorType is SKColorType.Rgba8888 or SKColorType.Bgra8888 ? 3 : -1;
        if (alpha < 0 || bitmap.BytesPerPixel != 4)
            return whole;

        int left = whole.Width, top = whole.Height, right = 0, bottom = 0;
        for (int y = 0; y < whole.Height; y++)
        {
            var row = pixels.Slice(y * stride, whole.Width * 4);
            for (int x = 0; x < whole.Width; x++)
            {
                if (row[(x * 4) + alpha] == 0)
                    continue;

                (left, right) = (Math.Min(left, x), Math.Max(right, x + 1));
                (top, bottom) = (Math.Min(top, y), Math.Max(bottom, y + 1));
            }
        }

        if (right <= left)
            return whole;

        return SKRectI.Intersect(whole, new SKRectI(left - 1, top - 1, right + 1, bottom + 1));
    }

    private static AtlasFile.Entry EntryOf(PictureEntry sprite, Ink ink, PageLayout.Place place, SKSize page)
    {
        var (inked, fan, middle, round, bands) = ink;
        var area = place.Area;
        var uv = new Rect(
            (area.Left - inked.Left) / page.Width,
            (area.Top - inked.Top) / page.Height,
            sprite.PixelWidth / page.Width,
            sprite.PixelHeight / page.Height);
        var kept = new Rect(
            area.Left / page.Width, area.Top / page.Height, area.Width / page.Width, area.Height / page.Height);
        var onPage = fan is var (corners, triangles)
            ? new InkFan(
                [.. corners.Select(corner => new Vector2(
                    (area.Left + corner.X - inked.Left) / page.Width,
                    (area.Top + corner.Y - inked.Top) / page.Height))],
                triangles)
            : null;
        var clearMiddle = middle is { } texels
            ? new Rect(
                (area.Left + texels.Left - inked.Left) / page.Width,
                (area.Top + texels.Top - inked.Top) / page.Height,
                texels.Width / page.Width,
                texels.Height / page.Height)
            : default;
        var rows = bands is var (edges, lefts, rights)
            ? new InkBands(
                [.. edges.Select(edge => (area.Top + edge - inked.Top) / page.Height)],
                [.. lefts.Select(left => (area.Left + left - inked.Left) / page.Width)],
                [.. rights.Select(right => (area.Left + right - inked.Left) / page.Width)])
            : null;

        // The radii in the picture's units, which its texels share both ways but for rounding.
        float texelsPerUnit = sprite.PixelWidth / (sprite.Size.X + sprite.Padding.Horizontal);
        var (inkRadius, clearRadius, clearMargin) = round switch
        {
            ( > 0 and var reach, var margin) =>
                (reach / texelsPerUnit, RoundInks.ClearReach(inked, margin) / texelsPerUnit, 0f),
            (_, var margin) => (0f, 0f, RoundInks.ClearBeyond(margin) / texelsPerUnit),
            null => (0f, 0f, 0f),
        };
        return new AtlasFile.Entry(
            sprite.Name, place.Page, uv, sprite.Size, sprite.Slice, sprite.Padding, kept, onPage, clearMiddle,
            inkRadius, clearRadius, rows, clearMargin);
    }

    private static byte[] DrawPage(
        SKSizeI size, IEnumerable<(byte[] Png, SKRectI Inked, SKRectI Area, bool Rim)> sprites)
    {
        using var page = Rasteriser.NewBitmap(size.Width, size.Height);
        using var canvas = new SKCanvas(page);
        foreach (var (png, inked, area, rim) in sprites)
        {
            using var bitmap = SKBitmap.Decode(png);
            using var kept = new SKBitmap();
            bitmap.ExtractSubset(kept, inked);
            using var shader = kept.ToShader(
                SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, SKMatrix.CreateTranslation(area.Left, area.Top));
            using var paint = new SKPaint { Shader = shader, BlendMode = SKBlendMode.Src };
            int repeated = rim ? PageLayout.Rim : 0;
            canvas.DrawRect(SKRectI.Inflate(area, repeated, repeated), paint);
        }

        return Rasteriser.Encode(page);
    }
}
