namespace Desktop;

/// <summary>
/// When the frames are due, and which of them draw their picture. The frames keep a steady beat: each is due a frame
/// after the one before was due, not a frame after it began, so that a thread woken a little late does not push every
/// later frame back (at 60 a second, a millisecond's wake-up a frame made 57). A frame that begins when the next is due
/// already is behind its beat: it runs the game and draws nothing, and the frames after it follow as soon as the loop
/// allows, until one is on its beat again and draws. The game counts frames, so what a slow frame took beyond its
/// beat is made up by the cheap frames after it, not added to every wait that counts frames; and each frame's time is
/// when it was due (<see cref="Time"/>), so that it is made up where the game counts seconds too. A loop so far behind
/// that catching up makes no sense (a machine that stopped the process) starts the beat anew from the frame that
/// begins; the lag that the first frame leaves is made up as far as a second.
/// </summary>
internal sealed class FrameBeat
{
    /// <summary>How far behind its beat a frame may begin and still catch up, in seconds.</summary>
    public const double LongestLag = 0.25;

    /// <summary>
    /// The same behind the first frame, which runs the start's code for the first time: 250-730 ms on a loaded machine.
    /// </summary>
    public const double LongestFirstLag = 1;

    /// <summary>
    /// The most frames in a row that draw nothing to catch up: a loop whose frames cost more than their beat even
    /// without their pictures draws every so many, and the player sees the game move.
    /// </summary>
    public const int MostUndrawn = 5;

    // Of a frame's time: a frame that begins sooner after the last one was due came early, for an arrival.
    private const double ShortestOnTime = 0.75;

    private int _undrawn;

    // Behind since the first frame: the start's first frame runs code for the first time, and took 85-170 ms on a quiet
    // machine and 250-730 on a loaded one, where starting the beat anew after it lost all of it. Nothing is timed
    // before it, so what it took is made up, up to a second, until a frame is on its beat again.
    private bool _isBehindFirst;

    /// <summary>When the last frame on the beat was due; negative infinity before the first.</summary>
    public double Due { get; private set; } = double.NegativeInfinity;

    /// <summary>
    /// The time of the frame that began last, for the world's clock: when it was due, so that the frames that catch up
    /// step by a beat each however soon they follow one another, and a wait counted in seconds ends after as many of
    /// them as its seconds hold; when it began, for a frame that came early for an arrival or began before it was due,
    /// so that the world's time never runs ahead of the real one. Negative infinity before the first.
    /// </summary>
    public double Time { get; private set; } = double.NegativeInfinity;

    /// <summary>
    /// Takes the frame that begins at <paramref name="start"/> into the beat, and tells what it is.
    /// </summary>
    /// <param name="start">When the frame began.</param>
    /// <param name="frame">A frame's length at the display's rate.</param>
    public FrameKind Begin(double start, double frame)
    {
        if (start - Due < frame * ShortestOnTime)
        {
            Time = start;
            return FrameKind.Early;
        }

        bool isFirst = double.IsNegativeInfinity(Due);
        double due = Due + frame;
        Due = isFirst || start - due > (_isBehindFirst ? LongestFirstLag : LongestLag) ? start : due;
        Time = Math.Min(start, Due);
        _isBehindFirst = isFirst || (_isBehindFirst && start - Due >= frame);
        bool isBehind = start - Due >= frame && _undrawn < MostUndrawn;
        _undrawn = isBehind ? _undrawn + 1 : 0;
        return isBehind ? FrameKind.Behind : FrameKind.Drawn;
    }
}
