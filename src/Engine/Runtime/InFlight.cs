namespace Engine;

/// <summary>Counts the work under way on other threads, so that a simulated clock can wait for it.</summary>
public sealed class InFlight : IDisposable
{
    private static int _count;

    private int _ended;

    private InFlight() => Interlocked.Increment(ref _count);

    public static int Count => Volatile.Read(ref _count);

    /// <summary>Marks the start of background work; dispose the mark once its result can be seen.</summary>
    public static InFlight Begin() => new();

    /// <summary>Blocks until no background work is in flight; false if patience ran out first.</summary>
    public static bool WaitUntilNone(TimeSpan patience) => Arrivals.WaitFor(() => Count == 0, patience);

    public void Dispose()
    {
        if (Interlocked.Exchange(ref _ended, 1) != 0)
            return;

        Interlocked.Decrement(ref _count);
        Arrivals.Note();
    }
}
