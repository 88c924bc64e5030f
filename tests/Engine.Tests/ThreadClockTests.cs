/*
 * Shows that ThreadClock.Seconds counts the calling thread's own processor time, by letting the
 * test thread sleep in Join while a worker computes and each reads its own clock.
 */
namespace Engine.Tests;

public sealed class ThreadClockTests
{
    [Fact]
    public void A_thread_that_waits_while_another_works_spends_no_processor_time_of_its_own()
    {
        double worked = 0;
        var waitingFrom = ThreadClock.Seconds();
        var worker = new Thread(() =>
        {
            var from = ThreadClock.Seconds();
            var sum = 0.0;
            for (var i = 0; i < 50_000_000; i++)
                sum += Math.Sqrt(i);

            // Using the sum keeps the loop from being optimised away; it is never negative, so it
            // adds 0. A null reading leaves worked at 0 and fails the first assertion.
            worked = (ThreadClock.Seconds() - from ?? 0) + (sum < 0 ? 1 : 0);
        });
        worker.Start();
        worker.Join();
        var waited = ThreadClock.Seconds() - waitingFrom;

        Assert.True(worked > 0.005, $"the worker's clock moved {worked} s");
        Assert.True(waited < worked / 4, $"the waiting thread's clock moved {waited} s, the worker's {worked} s");
    }
}
