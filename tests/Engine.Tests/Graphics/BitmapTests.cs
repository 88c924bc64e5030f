/*
 * Checks a bitmap's test for full alpha and its resizing, on small pictures whose resulting bytes
 * can be worked out by hand.
 */
namespace Engine.Tests.Graphics;

public sealed class BitmapTests
{
    // 105 pixels: a multiple of no vector width, so that the last ones are read one by one.
    [Theory]
    [InlineData(-1, true)]
    [InlineData(0, false)]
    [InlineData(40, false)]
    [InlineData(104, false)]
    public void A_bitmap_is_opaque_unless_some_pixel_has_less_than_full_alpha(int seeThrough, bool opaque)
    {
        var bitmap = new Bitmap(7, 15);
        for (int alpha = 3; alpha < bitmap.Pixels.Length; alpha += Bitmap.BytesPerPixel)
            bitmap.Pixels[alpha] = byte.MaxValue;
        // 254 is one below full, the least that must count as see-through, in the first, a middle
        // or the last pixel.
        if (seeThrough >= 0)
            bitmap.Pixels[(seeThrough * Bitmap.BytesPerPixel) + 3] = 254;

        Assert.Equal(opaque, bitmap.IsOpaque());
    }

    [Fact]
    public void A_bilinear_resize_mixes_the_neighbours_of_each_new_pixel()
    {
        var row = new Bitmap(2, 1, [0, 0, 0, 255, 200, 100, 40, 255]);

        var wider = row.Resized(4, 1);

        // New centres fall at -0.25, 0.25, 0.75 and 1.25 of the old pixels; the outer two are held
        // to the edge, the inner two mix 0 and 200 to 50 and 150.
        Assert.Equal([0, 50, 150, 200], Enumerable.Range(0, 4).Select(x => wider.Pixels[x * Bitmap.BytesPerPixel]));
        Assert.Equal([255, 255, 255, 255], Enumerable.Range(0, 4).Select(x => wider.Pixels[(x * Bitmap.BytesPerPixel) + 3]));
    }

    [Fact]
    public void A_resize_to_a_square_fills_it_and_keeps_a_plain_colour()
    {
        var picture = new Bitmap(1024, 768);
        // Every pixel becomes 0, 60, 120, 180, so mixing neighbours must change nothing, and the
        // square's last four pixels equal the picture's first four.
        for (int i = 0; i < picture.Pixels.Length; i++)
            picture.Pixels[i] = (byte)(i % Bitmap.BytesPerPixel * 60);

        var square = picture.Resized(512, 512);

        Assert.Equal((512, 512, 512 * 512 * Bitmap.BytesPerPixel), (square.Width, square.Height, square.Pixels.Length));
        Assert.Equal(picture.Pixels[..16], square.Pixels[^16..]);
    }
}
