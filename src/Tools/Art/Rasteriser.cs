using SkiaSharp;
using Svg.Skia;
using Svg.Skia.TypefaceProviders;

namespace Tools.Art;

/// <summary>Draws SVG documents as PNG, with the game's own fonts for all text.</summary>
internal sealed class Rasteriser(string contentFolder) : ITypefaceProvider
{
    private readonly Lazy<SKTypeface[]> _fonts = new(() => LoadFonts(Path.Combine(contentFolder, "fonts")));

    // The harder settings take several times as long and save a few per cent.
    public static byte[] Encode(SKBitmap bitmap)
    {
        using var pixels = bitmap.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 2))!;
        return png.ToArray();
    }

    public static SKBitmap NewBitmap(int width, int height)
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        bitmap.Erase(SKColors.Transparent);
        return bitmap;
    }

    /// <summary>Lays equally large pictures over each other, the first at the bottom.</summary>
    public static byte[] Flatten(IEnumerable<byte[]> pngs, int width, int height)
    {
        using var flat = NewBitmap(width, height);
        using var canvas = new SKCanvas(flat);
        foreach (var png in pngs)
        {
            using var layer = SKImage.FromEncodedData(png);
            canvas.DrawImage(layer, 0, 0, SKSamplingOptions.Default);
        }

        return Encode(flat);
    }

    public byte[] Draw(string document, int width, int height)
    {
        using var svg = new SKSvg();
        svg.Settings.TypefaceProviders = [this];
        var drawing = svg.FromSvg(document) ?? throw new InvalidDataException("the rasteriser made nothing of it");
        using var bitmap = NewBitmap(width, height);
        using (var canvas = new SKCanvas(bitmap))
            canvas.DrawPicture(drawing);

        return Encode(bitmap);
    }

    // Text vanishes without a word when nobody answers, so every family gets the nearest weight of ours.
    public SKTypeface? FromFamilyName(
        string fontFamily, SKFontStyleWeight fontWeight, SKFontStyleWidth fontWidth, SKFontStyleSlant fontStyle) =>
        _fonts.Value.MinBy(font => Math.Abs(font.FontWeight - (int)fontWeight));

    private static SKTypeface[] LoadFonts(string folder) =>
        Directory.Exists(folder) ? [.. Directory.GetFiles(folder, "*.ttf").Select(file => SKTypeface.FromFile(file))] : [];
}
