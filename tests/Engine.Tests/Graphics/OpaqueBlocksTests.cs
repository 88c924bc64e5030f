/*
 * Checks the search for opaque rectangles in a bitmap, which works on blocks of 4 by 4 pixels. The
 * tests start from a fully opaque bitmap, clear the alpha of chosen pixels, build the blocks with
 * OpaqueBlocks.Of and compare the regions found within an area. Regions are given as left, top,
 * right and bottom, with right and bottom exclusive.
 */
namespace Engine.Tests.Graphics;

public sealed class OpaqueBlocksTests
{
    private const int Width = 32;
    private const int Height = 16;

    /// <summary>
    /// A clearX of -1 leaves the bitmap opaque, and a foundRight of 0 stands for an empty result. A
    /// clear pixel at (1, 1) spoils the first block: the columns from 4 on give 28 * 16 = 448
    /// pixels, more than the rows from 4 on with 32 * 12 = 384. The area 2, 1, 30, 15 shrinks
    /// inwards to whole blocks, 4, 4, 28, 12.
    /// </summary>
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
        // The fourth byte of a pixel is its alpha; 254 is already enough to make the block not
        // opaque.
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
    public void Blocks_are_told_apart_across_a_wide_picture_of_many_rows()
    {
        // 40 blocks a row, four rows: the clear texel lies in block 60 of 160.
        var bitmap = Opaque(160, 16);
        bitmap.Pixels[((6 * 160) + 81) * Bitmap.BytesPerPixel + 3] = 0;

        var blocks = OpaqueBlocks.Of(bitmap)!;

        // The clear block spans 80 to 84 across and 4 to 8 down. The part left of it and the lower
        // half both hold 1280 pixels, and the left part is the one expected.
        Assert.Equal(new OpaqueBlocks.Region(0, 0, 80, 16), blocks.LargestWithin(new OpaqueBlocks.Region(0, 0, 160, 16)));
        Assert.Equal(new OpaqueBlocks.Region(84, 0, 160, 16), blocks.LargestWithin(new OpaqueBlocks.Region(84, 0, 160, 16)));
        Assert.Equal(new OpaqueBlocks.Region(0, 8, 160, 16), blocks.LargestWithin(new OpaqueBlocks.Region(0, 8, 160, 16)));
    }

    [Fact]
    public void Covers_stay_true_for_more_regions_than_are_remembered()
    {
        var bitmap = Opaque(Width, Height);
        bitmap.Pixels[((5 * Width) + 9) * Bitmap.BytesPerPixel + 3] = 0;
        var blocks = OpaqueBlocks.Of(bitmap)!;
        // Gives 16 * 8 * 14 * 4 = 7168 regions, reaching at most to 32 across and 14 down, so they
        // stay inside the bitmap.
        var regions = (
            from left in Enumerable.Range(0, 16)
            from top in Enumerable.Range(0, 8)
            from right in Enumerable.Range(left + 4, 14)
            from bottom in Enumerable.Range(top + 4, 4)
            select new OpaqueBlocks.Region(left, top, right, bottom)).ToList();
        Assert.True(regions.Count > 4096);

        var first = regions.Select(region => CoverOf(blocks, region)).ToList();
        var again = regions.Select(region => CoverOf(blocks, region)).ToList();

        Assert.Equal(first, again);
        // Blocks built afresh for one region cannot answer from what was remembered for another.
        Assert.All(regions.Zip(first), pair => Assert.Equal(CoverOf(OpaqueBlocks.Of(bitmap)!, pair.First), pair.Second));
    }

    [Fact]
    public void A_picture_without_an_opaque_block_has_none()
    {
        var bitmap = Opaque(Width, Height);
        // Clearing every second pixel of every second row leaves four clear pixels in each block.
        for (int y = 0; y < Height; y += 2)
        {
            for (int x = 0; x < Width; x += 2)
                bitmap.Pixels[((y * Width) + x) * Bitmap.BytesPerPixel + 3] = 0;
        }

        Assert.Null(OpaqueBlocks.Of(bitmap));
    }

    private static string CoverOf(OpaqueBlocks blocks, OpaqueBlocks.Region region)
    {
        Span<OpaqueBlocks.Region> found = stackalloc OpaqueBlocks.Region[OpaqueBlocks.MaxCover];
        int count = blocks.CoverWithin(region, found);
        return string.Join(" ", found[..count].ToArray());
    }

    private static Bitmap Opaque(int width, int height)
    {
        var bitmap = new Bitmap(width, height);
        Array.Fill(bitmap.Pixels, byte.MaxValue);
        return bitmap;
    }
}
