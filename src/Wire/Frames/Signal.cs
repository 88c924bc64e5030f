namespace Wire;

/// <summary>
/// A count that other threads raise when something has changed, and that a host which runs the clock itself waits on
/// instead of polling.
/// </summary>
public sealed class Signal
{
    private readonly object _gate = new();
    private long _count;

    /// <summary>How often it has been raised. Read it before looking at what it guards.</summary>
    public long Count => Interlocked.Read(ref _count);

    public void Raise()
    {
        lock (_gate)
        {
            Interlocked.Increment(ref _count);
            Monitor.PulseAll(_gate);
        }
    }

    /// <summary>Blocks until a condition holds, looking again each time it is raised; false if patience ran out first.</summary>
    /// <param name="condition">Read under the lock that <see cref="Raise"/> takes: it must be quick, and may only read.</param>
    public bool WaitFor(Func<bool> condition, TimeSpan patience)
    {
        long start = TimeProvider.System.GetTimestamp();
        lock (_gate)
        {
            while (!condition())
            {
                var left = patience - TimeProvider.System.GetElapsedTime(start);
                if (left <= TimeSpan.Zero)
                    return false;

                Monitor.Wait(_gate, left);
            }

            return true;
        }
    }

    /// <summary>Blocks until it has been raised since <paramref name="seen"/>; false if patience ran out first.</summary>
    public bool WaitBeyond(long seen, TimeSpan patience) => WaitFor(() => Count != seen, patience);
}
