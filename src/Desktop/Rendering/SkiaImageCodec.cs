using SkiaSharp;

namespace Desktop.Rendering;

/// <summary>Reads and writes picture files with Skia.</summary>
public sealed class SkiaImageCodec : IImageCodec
{
    // A few bytes from the web can claim to be a picture of any size.
    private const int MaxSide = 8192;

    public unsafe Bitmap? Decode(byte[] encoded)
    {
        using var data = SKData.CreateCopy(encoded);
        using var codec = SKCodec.Create(data);
        if (codec == null || codec.Info.Width > MaxSide || codec.Info.Height > MaxSide)
            return null;

        var bitmap = new Bitmap(codec.Info.Width, codec.Info.Height);
        fixed (byte* pixels = bitmap.Pixels)
            return codec.GetPixels(Describe(bitmap), (nint)pixels) == SKCodecResult.Success ? bitmap : null;
    }

    public unsafe byte[] EncodePng(Bitmap bitmap)
    {
        fixed (byte* pixels = bitmap.Pixels)
        {
            using var pixmap = new SKPixmap(Describe(bitmap), (nint)pixels);
            using var data = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 2))!;
            return data.ToArray();
        }
    }

    public unsafe byte[] EncodeJpeg(Bitmap bitmap, int quality = 90)
    {
        var options = new SKJpegEncoderOptions(
            Math.Clamp(quality, 1, 100), SKJpegEncoderDownsample.Downsample420, SKJpegEncoderAlphaOption.BlendOnBlack);
        fixed (byte* pixels = bitmap.Pixels)
        {
            using var pixmap = new SKPixmap(Describe(bitmap), (nint)pixels);
            using var data = pixmap.Encode(options)!;
            return data.ToArray();
        }
    }

    internal static SKImageInfo Describe(Bitmap bitmap) =>
        new(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
}
