namespace Engine;

/// <summary>
/// Counts what other threads hand over to the game's thread: the end of a piece of background work, an event from a
/// socket. Whoever runs the frames itself, as a test does, waits here for the next arrival instead of polling.
/// </summary>
public static class Arrivals
{
    private static readonly object Gate = new();
    private static long _count;

    /// <summary>How many arrivals there have been. Read it before the frame that could miss the next one.</summary>
    public static long Count => Interlocked.Read(ref _count);

    /// <summary>Tells the waiters that something has arrived; call it once what arrived can be seen.</summary>
    public static void Note()
    {
        lock (Gate)
        {
            Interlocked.Increment(ref _count);
            Monitor.PulseAll(Gate);
        }
    }

    /// <summary>Blocks until there has been an arrival since <paramref name="seen"/>; false if patience ran out first.</summary>
    public static bool WaitBeyond(long seen, TimeSpan patience) => WaitFor(() => Count != seen, patience);

    /// <summary>
    /// Blocks until a condition holds, looking again at each arrival; false if patience ran out first. The condition
    /// is read under a lock that <see cref="Note"/> takes: it must be quick, and may only read.
    /// </summary>
    public static bool WaitFor(Func<bool> condition, TimeSpan patience)
    {
        long start = TimeProvider.System.GetTimestamp();
        lock (Gate)
        {
            while (!condition())
            {
                var left = patience - TimeProvider.System.GetElapsedTime(start);
                if (left <= TimeSpan.Zero)
                    return false;

                Monitor.Wait(Gate, WholeMilliseconds(left));
            }

            return true;
        }
    }

    // A wait counts whole milliseconds and one shorter than a millisecond returns at once, so the last fraction of a
    // wait would go round the loop hundreds of times: rounded up, it ends at most a millisecond late.
    private static int WholeMilliseconds(TimeSpan left) => (int)Math.Min(int.MaxValue, Math.Ceiling(left.TotalMilliseconds));
}
