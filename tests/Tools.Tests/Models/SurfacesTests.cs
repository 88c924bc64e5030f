using SkiaSharp;
using Tools.Models;

namespace Tools.Tests.Models;

/// <summary>The course's pictures made finer, so that a read at the nearest texel finds what a filtered read did.</summary>
public class SurfacesTests
{
    [Fact]
    public void Each_finer_texel_is_the_filtered_read_at_its_middle_wrapped_round_the_edges()
    {
        // Texel middles lie half a texel in: the first finer texel lies a quarter of a texel into the first, between it
        // and the last one wrapped round, and so does the last one into the last.
        using var coarse = Row(0, 100, 200, 100);
        using var fine = Surfaces.Filtered(coarse, 2, 1);

        Assert.Equal((8, 1), (fine.Width, fine.Height));
        Assert.Equal([25, 25, 75, 125, 175, 175, 125, 75], Enumerable.Range(0, 8).Select(x => (int)fine.GetPixel(x, 0).Red));
    }

    [Fact]
    public void Every_channel_is_read_both_ways_and_an_even_picture_stays_even()
    {
        using var coarse = new SKBitmap(2, 2, SKColorType.Rgba8888, SKAlphaType.Premul);
        coarse.Pixels = [new(10, 20, 30), new(10, 20, 30), new(50, 60, 70), new(50, 60, 70)];
        using var fine = Surfaces.Filtered(coarse, 3, 2);

        Assert.Equal((6, 4), (fine.Width, fine.Height));
        Assert.All(Enumerable.Range(0, 6), x => Assert.Equal(new SKColor(20, 30, 40), fine.GetPixel(x, 0)));
        Assert.All(Enumerable.Range(0, 6), x => Assert.Equal(new SKColor(40, 50, 60), fine.GetPixel(x, 2)));

        using var even = new SKBitmap(3, 3, SKColorType.Rgba8888, SKAlphaType.Premul);
        even.Erase(new SKColor(79, 138, 58));
        using var finer = Surfaces.Filtered(even, 8, 2);
        Assert.All(finer.Pixels, pixel => Assert.Equal(new SKColor(79, 138, 58), pixel));
    }

    private static SKBitmap Row(params byte[] reds)
    {
        var bitmap = new SKBitmap(reds.Length, 1, SKColorType.Rgba8888, SKAlphaType.Premul);
        bitmap.Pixels = [.. reds.Select(red => new SKColor(red, 0, 0))];
        return bitmap;
    }
}
