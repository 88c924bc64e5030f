using Desktop.Rendering;

namespace Desktop.Tests;

public sealed class BlueFirstTests
{
    // Lengths that the vector steps take whole, end with a tail of single pixels, or are shorter than one step.
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(8)]
    [InlineData(13)]
    public void Every_pixel_has_its_red_and_blue_swapped_and_its_green_and_alpha_kept(int pixels)
    {
        var from = new byte[pixels * 4];
        for (int i = 0; i < from.Length; i++)
            from[i] = (byte)(i + 1);

        var to = new byte[from.Length + 4];
        BlueFirst.Reorder(from, to);

        for (int p = 0; p < pixels; p++)
        {
            int at = p * 4;
            Assert.Equal(
                (from[at + 2], from[at + 1], from[at], from[at + 3]), (to[at], to[at + 1], to[at + 2], to[at + 3]));
        }

        Assert.All(to[from.Length..], written => Assert.Equal(0, written));
    }
}
