/*
 * Checks that waits on a Signal end by a condition or by a count passing a value read earlier, and
 * that Traffic reports its changes through one static count of movements.
 */
namespace Wire.Tests;

public sealed class SignalTests
{
    /// <summary>
    /// An upper limit that only a failing wait uses up.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    [Fact]
    public void A_wait_ends_when_another_thread_makes_the_condition_hold()
    {
        var signal = new Signal();
        int done = 0;
        var worker = new Thread(() =>
        {
            // The flag is set before the raise, so a waiter woken by it finds the condition true.
            Volatile.Write(ref done, 1);
            signal.Raise();
        });

        worker.Start();

        Assert.True(signal.WaitFor(() => Volatile.Read(ref done) == 1, Patience));
        worker.Join();
    }

    [Fact]
    public void A_wait_without_patience_says_at_once_whether_it_was_raised()
    {
        var signal = new Signal();
        // Reading the count first means that a raise between this line and the wait is still
        // noticed.
        long seen = signal.Count;
        Assert.False(signal.WaitBeyond(seen, TimeSpan.Zero));

        signal.Raise();

        Assert.True(signal.WaitBeyond(seen, TimeSpan.Zero));
    }

    [Fact]
    public void Every_count_and_close_of_a_connection_is_a_movement()
    {
        var traffic = new Traffic(clientPort: 5000);
        long before = Traffic.Movements;

        traffic.CountQueued();
        traffic.CountHandled();
        traffic.MarkClosed();

        // The count is shared by all connections, so tests running alongside may add to it; hence
        // at least 3, not exactly 3.
        Assert.True(Traffic.Movements - before >= 3);
        Assert.True(Traffic.WaitForMovement(before, TimeSpan.Zero));
    }
}
