/*
 * Checks the pacing of frames by feeding a FrameBeat made-up start times, so no clock or waiting
 * is involved. Each Begin call takes a start and the beat's length in seconds, returns the kind of
 * the frame, and leaves its due time and world time in Due and Time, which are read before the
 * next call. One test runs a long steady sequence; the other replays short written schedules,
 * which its two helpers turn into numbers and kinds.
 */
namespace Desktop.Tests;

public sealed class FrameBeatTests
{
    private const double Frame = 1.0 / 60;

    [Fact]
    public void Frames_woken_a_little_late_keep_sixty_a_second()
    {
        var beat = new FrameBeat();
        double start = 0;
        for (int frame = 0; frame <= 600; frame++)
        {
            Assert.Equal(FrameKind.Drawn, beat.Begin(start, Frame));
            // Each start is 1 ms after the next beat, counted from Due and not from the last
            // start, so the lateness must not add up.
            start = beat.Due + Frame + 0.001;
        }

        // The first frame is due at 0 and the 600 after it a sixtieth apart, which gives 10
        // seconds; a beat that took over each late start would reach 10.6.
        Assert.Equal(10.0, beat.Due, 6);
    }

    // Each row is a schedule: when the frames began and, for each, what it is (Drawn, Behind, Early), when it counts
    // as due and the time that it gives the world, all in frames at 60 a second.
    [Theory]
    [InlineData("first frame", "5", "D", "5", "5")]
    [InlineData("on the beat, a little late", "0 1.06 2.06 3.06", "DDDD", "0 1 2 3", "0 1 2 3")]
    [InlineData("up to a frame late still on the beat", "0 1.9 2.95", "DDD", "0 1 2", "0 1 2")]
    [InlineData("a little before its beat keeps its start", "0 0.8 1.9", "DDD", "0 1 2", "0 0.8 1.9")]
    [InlineData("early for an arrival", "0 0.5 1 1.7 2", "DEDED", "0 0 1 1 2", "0 0.5 1 1.7 2")]
    [InlineData("a slow frame made up by the next ones", "0 3 3.25 3.5 4", "DBBDD", "0 1 2 3 4", "0 1 2 3 4")]
    [InlineData("a slow frame just short of two beats", "0 1.99 2.5", "DDD", "0 1 2", "0 1 2")]
    [InlineData("two beats late is behind", "0 2.01 2.25 3", "DBDD", "0 1 2 3", "0 1 2 3")]
    [InlineData("early, then behind", "0 0.3 2.5 2.75", "DEBD", "0 0 1 2", "0 0.3 1 2")]
    [InlineData("behind, but under a quarter of a second", "0 15.5 15.75", "DBB", "0 1 2", "0 1 2")]
    [InlineData("more than a quarter of a second behind starts anew", "0 1 20 21", "DDDD", "0 1 20 21",
        "0 1 20 21")]
    [InlineData("a first frame of more than a quarter of a second made up by the next ones",
        "0 17 17.25 17.5 17.75 18 18.25 18.5", "DBBBBBDB", "0 1 2 3 4 5 6 7", "0 1 2 3 4 5 6 7")]
    [InlineData("more than a second behind the first frame starts anew", "0 62 63", "DDD", "0 62 63", "0 62 63")]
    [InlineData("frames slower than their beat after a long first frame fall a second behind at most",
        "0 20 26 32 38 44 50 56 62 68 74 80 86", "DBBBBBDBBBDBB", "0 1 2 3 4 5 6 7 8 9 74 75 76",
        "0 1 2 3 4 5 6 7 8 9 74 75 76")]
    [InlineData("caught up after the first frame, a quarter of a second behind starts anew", "0 2 2.25 20 21",
        "DBDDD", "0 1 2 20 21", "0 1 2 20 21")]
    [InlineData("frames that cost more than their beat draw every sixth", "0 1.6 3.2 4.8 6.4 8 9.6 11.2 12.8",
        "DDBBBBBDB", "0 1 2 3 4 5 6 7 8", "0 1 2 3 4 5 6 7 8")]
    public void Schedules(string name, string starts, string kinds, string dues, string times)
    {
        // The name only labels the row in the test results.
        _ = name;
        var beat = new FrameBeat();
        var begun = Frames(starts);
        var due = Frames(dues);
        var time = Frames(times);
        // One beat serves the whole row, as each answer depends on the frames before. In "0 3 3.25
        // 3.5 4" the frame at 3 is due at 1 and the one at 3.25 at 2, both over a beat late, so
        // Behind; the one at 3.5 is due at 3, half a beat late, so Drawn again.
        for (int frame = 0; frame < begun.Length; frame++)
        {
            var kind = beat.Begin(begun[frame] * Frame, Frame);
            Assert.Equal(KindOf(kinds[frame]), kind);
            Assert.Equal(due[frame], beat.Due / Frame, 6);
            Assert.Equal(time[frame], beat.Time / Frame, 6);
        }
    }

    private static double[] Frames(string list) => [.. list.Split(' ').Select(double.Parse)];

    /// <summary>
    /// An unknown letter throws, so a mistyped row fails instead of passing as some kind.
    /// </summary>
    private static FrameKind KindOf(char letter) => letter switch
    {
        'D' => FrameKind.Drawn,
        'B' => FrameKind.Behind,
        'E' => FrameKind.Early,
        _ => throw new ArgumentOutOfRangeException(nameof(letter)),
    };
}
