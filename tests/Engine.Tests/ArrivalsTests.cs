/*
 * Checks the waits that let one thread sleep until another has finished work or handed something
 * over, through the static InFlight marks and Arrivals count.
 */
namespace Engine.Tests;

public sealed class ArrivalsTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    [Fact]
    public async Task A_wait_for_background_work_ends_when_its_last_mark_does()
    {
        var first = InFlight.Begin();
        var second = InFlight.Begin();
        var waited = Task.Run(() => InFlight.WaitUntilNone(Patience));

        first.Dispose();
        // A mark disposed twice counts once; otherwise this would end the second mark too and the
        // wait below would succeed.
        first.Dispose();
        Assert.False(InFlight.WaitUntilNone(TimeSpan.Zero));

        second.Dispose();
        Assert.True(await waited);
    }

    [Fact]
    public void A_wait_sees_an_arrival_that_came_before_it_began()
    {
        long seen = Arrivals.Count;
        Assert.False(Arrivals.WaitBeyond(seen, TimeSpan.Zero));

        Arrivals.Note();

        Assert.True(Arrivals.WaitBeyond(seen, TimeSpan.Zero));
    }

    [Fact]
    public void A_wait_that_runs_out_sleeps_through_its_last_fraction_of_a_millisecond()
    {
        // The condition never holds, so the count shows how often the wait woke: one that spun
        // through the last 0.9 ms would read far more often.
        int reads = 0;

        Assert.False(Arrivals.WaitFor(() => ++reads < 0, TimeSpan.FromMilliseconds(0.9)));

        // Once before the wait and once when it ends (once only if the time ran out before the wait began),
        // and a stray arrival may add one.
        Assert.InRange(reads, 1, 3);
    }

    [Fact]
    public void A_condition_is_read_again_at_each_arrival_until_it_holds()
    {
        int handed = 0;
        var hander = new Thread(() =>
        {
            for (var i = 0; i < 3; i++)
            {
                // Raised before the arrival is noted, or the waiter could read the old value and
                // sleep past the last arrival.
                Interlocked.Increment(ref handed);
                Arrivals.Note();
            }
        });

        hander.Start();

        Assert.True(Arrivals.WaitFor(() => Volatile.Read(ref handed) == 3, Patience));
        hander.Join();
    }
}
