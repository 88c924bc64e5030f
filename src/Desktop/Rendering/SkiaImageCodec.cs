/*
 * Decodes picture files into premultiplied RGBA pixels and encodes bitmaps as PNG or JPEG, with
 * Skia working straight on pinned arrays or on a buffer's own memory. Both decoders go through
 * Open, which turns away unreadable or oversized files before any pixels are allocated, and they
 * answer null on failure. Describe states the pixel layout that bitmaps have here and in
 * SkiaTypeface's glyph surfaces.
 */
using SkiaSharp;

namespace Desktop.Rendering;

/// <summary>Reads and writes picture files with Skia.</summary>
internal sealed class SkiaImageCodec : IImageCodec
{
    // A few bytes from the web can claim to be a picture of any size.
    private const int MaxSide = 8192;

    public unsafe Bitmap? Decode(byte[] encoded)
    {
        // The codec reads these bytes while GetPixels runs, so the array must stay pinned until
        // the codec is disposed.
        fixed (byte* file = encoded)
        {
            using var codec = Open(file, encoded.Length);
            if (codec == null)
                return null;

            var bitmap = new Bitmap(codec.Info.Width, codec.Info.Height);
            // Only full success counts: a file cut short yields null, even if some rows were
            // decoded.
            fixed (byte* pixels = bitmap.Pixels)
                return codec.GetPixels(Describe(bitmap), (nint)pixels) == SKCodecResult.Success ? bitmap : null;
        }
    }

    public unsafe PixelBuffer? DecodeToBuffer(byte[] encoded)
    {
        fixed (byte* file = encoded)
        {
            using var codec = Open(file, encoded.Length);
            if (codec == null)
                return null;

            var buffer = new PixelBuffer(codec.Info.Width, codec.Info.Height);
            var info = new SKImageInfo(buffer.Width, buffer.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            if (codec.GetPixels(info, buffer.Address) == SKCodecResult.Success)
                return buffer;

            // On success the buffer passes to the caller; on failure nobody else holds it, so it
            // is released here.
            buffer.Dispose();
            return null;
        }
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
        // JPEG has no alpha, so transparent parts darken towards black. A quality of 0 becomes 1,
        // and 150 becomes 100.
        var options = new SKJpegEncoderOptions(
            Math.Clamp(quality, 1, 100), SKJpegEncoderDownsample.Downsample420, SKJpegEncoderAlphaOption.BlendOnBlack);
        fixed (byte* pixels = bitmap.Pixels)
        {
            using var pixmap = new SKPixmap(Describe(bitmap), (nint)pixels);
            using var data = pixmap.Encode(options)!;
            return data.ToArray();
        }
    }

    // Reads the file where it lies: a copy would cost the C library a block as large as the file at every picture.
    private static unsafe SKCodec? Open(byte* file, int length)
    {
        // Skia counts references to the data, so the codec still works once this wrapper is
        // disposed.
        using var data = SKData.Create((nint)file, length);
        var codec = data == null ? null : SKCodec.Create(data);
        // A side of exactly 8192 passes, which bounds a picture at 8192 × 8192 × 4 bytes, or 256
        // MiB.
        if (codec != null && (codec.Info.Width > MaxSide || codec.Info.Height > MaxSide))
        {
            codec.Dispose();
            return null;
        }

        return codec;
    }

    internal static SKImageInfo Describe(Bitmap bitmap) =>
        new(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
}
