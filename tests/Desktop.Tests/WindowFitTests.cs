using Desktop.Windowing;

namespace Desktop.Tests;

public sealed class WindowFitTests
{
    private static readonly (int, int) Design = (1280, 720);
    private static readonly (int, int) Smallest = (640, 360);

    [Fact]
    public void A_window_that_fits_with_its_frame_stays_as_it_is() =>
        Assert.Null(WindowFit.Fit(Design, (0, 0, 1920, 1050), (30, 1, 1, 1), Smallest));

    [Theory]
    [InlineData(0, 0, 1280, 720, 20, 0, 0, 0, 18, 20, 1244, 700)]
    [InlineData(0, 27, 1366, 741, 28, 2, 2, 2, 51, 55, 1264, 711)]
    [InlineData(100, 0, 1280, 1024, 24, 4, 4, 4, 104, 164, 1272, 715)]
    public void A_window_too_big_for_the_screen_shrinks_in_proportion_and_is_centred(
        int usableX, int usableY, int usableWidth, int usableHeight, int top, int left, int bottom, int right,
        int x, int y, int width, int height)
    {
        var fitted = WindowFit.Fit(
            Design, (usableX, usableY, usableWidth, usableHeight), (top, left, bottom, right), Smallest);

        Assert.Equal((x, y, width, height), fitted);
    }

    [Fact]
    public void A_tiny_screen_gets_the_smallest_window_at_its_corner() =>
        Assert.Equal((0, 20, 640, 360), WindowFit.Fit(Design, (0, 0, 600, 300), (20, 0, 0, 0), Smallest));
}
