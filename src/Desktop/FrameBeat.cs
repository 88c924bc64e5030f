namespace Desktop;

/// <summary>
/// When the next picture is due. Pictures keep a steady beat: each is due a frame after the one before was due, not a
/// frame after it began, so that a thread woken a little late does not push every later picture back (at 60 a second,
/// a millisecond's wake-up a frame made 57). A picture a whole frame late or more starts the beat anew from itself.
/// </summary>
internal static class FrameBeat
{
    /// <summary>The time the picture drawn at <paramref name="start"/> counts as due.</summary>
    /// <param name="lastDue">When the picture before was due; negative infinity before the first.</param>
    /// <param name="start">When this picture's frame began.</param>
    /// <param name="frame">A frame's length at the display's rate.</param>
    public static double Due(double lastDue, double start, double frame) =>
        start - lastDue < 2 * frame ? lastDue + frame : start;
}
