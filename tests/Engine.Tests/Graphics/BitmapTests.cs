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
        if (seeThrough >= 0)
            bitmap.Pixels[(seeThrough * Bitmap.BytesPerPixel) + 3] = 254;

        Assert.Equal(opaque, bitmap.IsOpaque());
    }
}
