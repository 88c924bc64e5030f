namespace Engine.Tests.Graphics;

public sealed class OpaqueBlocksTests
{
    private const int Width = 32;
    private const int Height = 16;

    [Theory]
    [InlineData(-1, -1, 0, 0, Width, Height, 0, 0, Width, Height)]
    [InlineData(1, 1, 0, 0, Width, Height, 4, 0, Width, Height)]
    [InlineData(30, 14, 0, 0, Width, Height, 0, 0, 28, Height)]
    [InlineData(-1, -1, 2, 1, 30, 15, 4, 4, 28, 12)]
    [InlineData(-1, -1, 5, 5, 7, 7, 0, 0, 0, 0)]
    public void The_largest_rectangle_of_whole_opaque_blocks_inside_an_area_is_found(
        int clearX, int clearY, int left, int top, int right, int bottom,
        int foundLeft, int foundTop, int foundRight, int foundBottom)
    {
        var bitmap = Opaque(Width, Height);
        if (clearX >= 0)
            bitmap.Pixels[((clearY * Width) + clearX) * Bitmap.BytesPerPixel + 3] = 254;

        var blocks = OpaqueBlocks.Of(bitmap)!;
        var found = blocks.LargestWithin(new OpaqueBlocks.Region(left, top, right, bottom));

        if (foundRight == 0)
            Assert.True(found.IsEmpty);
        else
            Assert.Equal(new OpaqueBlocks.Region(foundLeft, foundTop, foundRight, foundBottom), found);
    }

    [Fact]
    public void A_picture_without_an_opaque_block_has_none()
    {
        var bitmap = Opaque(Width, Height);
        for (int y = 0; y < Height; y += 2)
        {
            for (int x = 0; x < Width; x += 2)
                bitmap.Pixels[((y * Width) + x) * Bitmap.BytesPerPixel + 3] = 0;
        }

        Assert.Null(OpaqueBlocks.Of(bitmap));
    }

    private static Bitmap Opaque(int width, int height)
    {
        var bitmap = new Bitmap(width, height);
        Array.Fill(bitmap.Pixels, byte.MaxValue);
        return bitmap;
    }
}
