/*
 * Checks which thread a World takes as its main one, the runner it is given or else its maker, by
 * asking IsOnMainThread from the test's thread and from a fresh one.
 */
using Microsoft.Extensions.Time.Testing;

namespace Engine.Tests;

public sealed class WorldThreadTests
{
    [Fact]
    public void A_world_made_on_another_thread_for_this_one_is_this_ones_before_its_first_frame()
    {
        var here = Thread.CurrentThread;
        using var world = OnAnotherThread(() => new World(new FakeTimeProvider(), runner: here));

        // Asked before any Step, so the answer must come from the runner given to the constructor;
        // the step below must not change it.
        Assert.True(world.IsOnMainThread);
        Assert.False(OnAnotherThread(() => world.IsOnMainThread));

        world.Step();
        Assert.True(world.IsOnMainThread);
    }

    [Fact]
    public void A_world_is_by_default_the_thread_that_made_it()
    {
        using var world = new World(new FakeTimeProvider());

        Assert.True(world.IsOnMainThread);
        Assert.False(OnAnotherThread(() => world.IsOnMainThread));
    }

    // A thread of its own: a task waited for may run on the waiting thread.
    private static T OnAnotherThread<T>(Func<T> work)
    {
        T result = default!;
        var thread = new Thread(() => result = work());
        thread.Start();
        // Join ends only after work has run, so the result is set when it is read.
        thread.Join();
        return result;
    }
}
