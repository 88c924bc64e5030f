/*
 * Checks the Skia typeface and image codec by the pixels they give. Pictures are encoded and
 * decoded again: PNG must return the same bytes, JPEG only nearby ones, and a PNG cut in half must
 * decode to null.
 */
using Desktop.Rendering;
using Engine;

namespace Desktop.Tests;

public sealed class SkiaTests
{
    [Fact]
    public void Glyphs_have_ink_an_outline_grows_them_and_an_unknown_one_is_a_box()
    {
        using var typeface = new SkiaTypeface();

        Assert.Equal(1f, typeface.Advance('燈', bold: false), precision: 2);
        Assert.Null(typeface.Rasterise(new GlyphKey(' ', 40, false, 0)));
        Assert.Contains(byte.MaxValue, Draw('燈', 0).Pixels);
        // An outline of 3 adds 3 pixels on each side, hence 6 in width.
        Assert.Equal(Draw('燈', 0).Width + 6, Draw('燈', 3).Width);
        // Code point 0x1F600 has no glyph here and comes out pixel for pixel as the box.
        Assert.Equal(Draw('□', 0).Pixels, Draw(0x1F600, 0).Pixels);

        Bitmap Draw(int codePoint, float outline) => typeface.Rasterise(new GlyphKey(codePoint, 40, false, outline))!.Value.Bitmap;
    }

    [Fact]
    public void A_picture_survives_encoding_and_a_cut_file_is_refused()
    {
        var codec = new SkiaImageCodec();
        var bitmap = new Bitmap(2, 1, [255, 0, 0, 255, 0, 128, 0, 128]);

        byte[] png = codec.EncodePng(bitmap);

        Assert.Equal(bitmap.Pixels, codec.Decode(png)!.Pixels);
        Assert.Null(codec.Decode(png[..(png.Length / 2)]));
    }

    [Theory]
    [InlineData(2, 1)]
    [InlineData(256, 160)]
    public void A_picture_decodes_outside_the_heap_as_it_does_into_an_array(int width, int height)
    {
        var codec = new SkiaImageCodec();
        var bitmap = new Bitmap(width, height);
        // Every fourth byte, the alpha, is 255, so the varied colours need not survive any scaling
        // by transparency.
        for (int i = 0; i < bitmap.Pixels.Length; i++)
            bitmap.Pixels[i] = i % 4 == 3 ? byte.MaxValue : (byte)(i * 7 / 3);

        byte[] png = codec.EncodePng(bitmap);
        using var buffer = codec.DecodeToBuffer(png)!;

        Assert.Equal((width, height), (buffer.Width, buffer.Height));
        Assert.True(buffer.Pixels.SequenceEqual(bitmap.Pixels));
        Assert.Null(codec.DecodeToBuffer(png[..(png.Length / 2)]));
    }

    [Fact]
    public void A_jpeg_keeps_the_colours_roughly_and_loses_the_transparency()
    {
        var codec = new SkiaImageCodec();
        var bitmap = new Bitmap(16, 16);
        var red = new byte[] { 200, 40, 40, 255 };
        // Only the first half of the bytes, the top 8 of 16 rows, turns red; the rest stays
        // transparent black.
        for (int i = 0; i < bitmap.Pixels.Length / 2; i += Bitmap.BytesPerPixel)
            red.CopyTo(bitmap.Pixels, i);

        byte[] jpeg = codec.EncodeJpeg(bitmap);
        var decoded = codec.Decode(jpeg)!;

        Assert.Equal([0xFF, 0xD8, 0xFF], jpeg[..3]);
        Assert.True(decoded.IsOpaque());
        Assert.All(Enumerable.Range(0, 3), channel => Assert.InRange(decoded.Pixels[channel], red[channel] - 12, red[channel] + 12));
        // The last pixel was transparent black; with no alpha in a JPEG it comes back opaque and
        // close to black, checked here in its red channel.
        Assert.InRange(decoded.Pixels[^4], 0, 12);
    }
}
