/*
 * Checks where WindowFit.Fit puts a 1280x720 game window and how large it makes it. Each case
 * gives the screen's size, its usable area and the borders as top, left, bottom and right. The
 * answer is the area within the borders, or null when the window can stay as it is.
 */
using Desktop.Windowing;

namespace Desktop.Tests;

public sealed class WindowFitTests
{
    private static readonly (int, int) Design = (1280, 720);
    private static readonly (int, int) Smallest = (640, 360);

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    public void A_window_that_fits_a_screen_as_wide_as_the_game_or_wider_stays_as_it_is(int width, int height) =>
        Assert.Null(WindowFit.Fit(Design, (width, height), (0, 0, width, height - 30), (30, 1, 1, 1), Smallest));

    /// <summary>
    /// Second row: the borders leave 1362x711, so the width is 711 * 16 / 9 = 1264 and x is 2 +
    /// (1362 - 1264) / 2 = 51. The third takes its screen's 4:3: 709 * 4 / 3 = 945.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0, 0, 1280, 720, 20, 0, 0, 0, 18, 20, 1244, 700)]
    [InlineData(1366, 768, 0, 27, 1366, 741, 28, 2, 2, 2, 51, 55, 1264, 711)]
    [InlineData(1024, 768, 0, 0, 1024, 740, 30, 1, 1, 1, 39, 30, 945, 709)]
    public void A_window_too_big_for_the_screen_shrinks_in_proportion_and_is_centred(
        int screenWidth, int screenHeight, int usableX, int usableY, int usableWidth, int usableHeight,
        int top, int left, int bottom, int right, int x, int y, int width, int height)
    {
        var fitted = WindowFit.Fit(
            Design, (screenWidth, screenHeight), (usableX, usableY, usableWidth, usableHeight), (top, left, bottom, right),
            Smallest);

        Assert.Equal((x, y, width, height), fitted);
    }

    // A game that fills a window of any shape opens in the screen's, down to 4:3, at its own height.
    [Theory]
    [InlineData(1280, 960, 0, 0, 160, 118, 960)]
    [InlineData(1280, 1024, 100, 0, 260, 150, 960)]
    [InlineData(1280, 800, 0, 0, 64, 38, 1152)]
    [InlineData(1600, 1200, 0, 0, 320, 238, 960)]
    public void A_window_on_a_screen_narrower_than_the_game_takes_the_screen_shape(
        int screenWidth, int screenHeight, int usableX, int usableY, int x, int y, int width)
    {
        // First row: 720 * 4 / 3 = 960 wide, x = 4 + (1272 - 960) / 2 = 160, y = 24 + (908 - 720)
        // / 2 = 118.
        var fitted = WindowFit.Fit(
            Design, (screenWidth, screenHeight), (usableX, usableY, screenWidth, screenHeight - 24), (24, 4, 4, 4),
            Smallest);

        Assert.Equal((x, y, width, 720), fitted);
    }

    /// <summary>
    /// Only 600x280 is left, yet the size stops at the smallest, and x stays 0 where centring would
    /// give -20.
    /// </summary>
    [Fact]
    public void A_tiny_screen_gets_the_smallest_window_at_its_corner() =>
        Assert.Equal((0, 20, 640, 360), WindowFit.Fit(Design, (600, 320), (0, 0, 600, 300), (20, 0, 0, 0), Smallest));
}
