namespace Engine;

/// <summary>What a routine yields to wait for something other than the next frame.</summary>
public sealed class Wait
{
    private Wait(float duration) => Duration = duration;

    /// <summary>Resumes after this frame has been drawn.</summary>
    public static Wait EndOfFrame { get; } = new(0);

    /// <summary>Resumes after every routine that waited for the end of the frame, the newest first.</summary>
    internal static Wait Looking { get; } = new(0);

    public float Duration { get; }

    /// <summary>Resumes after scaled seconds, and never in the same frame.</summary>
    public static Wait Seconds(float seconds) => new(seconds);

    /// <summary>Waits, frame by frame, for a condition.</summary>
    public static IEnumerator Until(Func<bool> condition)
    {
        while (!condition())
            yield return null;
    }

    /// <summary>
    /// Waits, frame by frame, for a condition that it looks at once the frame has been drawn and the routines of its
    /// end have run: what the frame's hooks and routines did, also those after the waiting one, is seen in the same
    /// frame. Such waits look the newest first, so that a wait started by a step that another waits for is seen through
    /// in one frame.
    /// </summary>
    public static IEnumerator UntilEndOfFrame(Func<bool> condition)
    {
        while (!condition())
            yield return Looking;
    }
}
