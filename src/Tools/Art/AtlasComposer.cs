using Engine;
using SkiaSharp;

namespace Tools.Art;

/// <summary>Puts drawn sprites together as an atlas.</summary>
internal static class AtlasComposer
{
    /// <param name="pngOf">Gives the pixels of a sprite.</param>
    public static AtlasFile Compose(IReadOnlyList<PictureEntry> sprites, Func<PictureEntry, byte[]> pngOf)
    {
        var places = PageLayout.Arrange([.. sprites.Select(sprite => new SKSizeI(sprite.PixelWidth, sprite.PixelHeight))]);
        var pages = sprites.Zip(places, (sprite, place) => (Sprite: sprite, place.Page, place.Area))
            .GroupBy(placed => placed.Page)
            .OrderBy(page => page.Key)
            .Select(page => (
                Sprites: page.Select(placed => (pngOf(placed.Sprite), placed.Area)),
                Size: new SKSizeI(
                    page.Max(placed => placed.Area.Right) + PageLayout.Rim,
                    page.Max(placed => placed.Area.Bottom) + PageLayout.Rim)))
            .ToList();

        return new AtlasFile(
            [.. pages.AsParallel().AsOrdered().Select(page => DrawPage(page.Size, page.Sprites))],
            [.. sprites.Zip(places, (sprite, place) => EntryOf(sprite, place, pages[place.Page].Size))]);
    }

    private static AtlasFile.Entry EntryOf(PictureEntry sprite, PageLayout.Place place, SKSize page)
    {
        var area = place.Area;
        var uv = new Rect(
            area.Left / page.Width, area.Top / page.Height, area.Width / page.Width, area.Height / page.Height);
        return new AtlasFile.Entry(sprite.Name, place.Page, uv, sprite.Size, sprite.Slice, sprite.Padding);
    }

    private static byte[] DrawPage(SKSizeI size, IEnumerable<(byte[] Png, SKRectI Area)> sprites)
    {
        using var page = Rasteriser.NewBitmap(size.Width, size.Height);
        using var canvas = new SKCanvas(page);
        foreach (var (png, area) in sprites)
        {
            using var bitmap = SKBitmap.Decode(png);
            using var shader = bitmap.ToShader(
                SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, SKMatrix.CreateTranslation(area.Left, area.Top));
            using var paint = new SKPaint { Shader = shader, BlendMode = SKBlendMode.Src };
            canvas.DrawRect(SKRectI.Inflate(area, PageLayout.Rim, PageLayout.Rim), paint);
        }

        return Rasteriser.Encode(page);
    }
}
