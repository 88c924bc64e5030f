/*
 * Checks which frames the medians and the longest time of a frame log take in.
 */
using Tools.Benchmarks;

namespace Tools.Tests.Benchmarks;

public sealed class FrameLogTests
{
    [Fact]
    public void The_median_of_the_drawn_frames_leaves_out_those_whose_picture_was_already_shown()
    {
        // Three still frames that cost only their step, and three that drew.
        var log = new FrameLog(
        [
            Still(0.3), Drew(9), Still(0.4), Drew(7), Still(0.2), Drew(8),
        ])
        { FloorMs = 2 };

        // Sorted, the six times are 0.2, 0.3, 0.4, 7, 8, 9: the lower of the two middle ones is
        // expected, not their mean of 3.7.
        Assert.Equal(0.4, log.MedianMs);
        Assert.Equal(8, log.Drawn.MedianMs);
        Assert.Equal(2, log.Drawn.FloorMs);
        Assert.Equal(9, log.LongestMs);
    }

    private static FrameSample Still(double ms) => new(ms, ms, 0, 0, Layers: null);

    private static FrameSample Drew(double ms) => new(0.3, ms, 0, 5, Layers: 1.2, FilledLayers: 0.4);
}
