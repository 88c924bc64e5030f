using Microsoft.Extensions.Time.Testing;

namespace Game.Tests.Script;

/// <summary>A script call's time limit counts the processor time of its thread, not the time that passes.</summary>
public sealed class ScriptTimeLimitTests() : LuaTest(new ThreadTime())
{
    private const string Loop = "for i = 1, 1e5 do end return 1";

    private ThreadTime Thread => (ThreadTime)Time;

    // A busy machine may set the thread aside for longer than the limit, even before the call's first note of work.
    [Fact]
    public void A_call_whose_thread_is_set_aside_for_longer_than_its_limit_is_answered()
    {
        Time.AutoAdvanceAmount = LuaState.CallTimeLimit * 2;

        Assert.Equal([1L], Run(Loop));
    }

    [Fact]
    public void A_call_whose_thread_runs_for_longer_than_its_limit_is_refused()
    {
        Thread.Running = LuaState.CallTimeLimit / 4;

        Assert.Contains("ran for too long", Assert.Throws<LuaException>(() => Run(Loop)).Message);
    }

    // The thread's processor time moves by its own step at every reading, apart from the time that passes.
    private sealed class ThreadTime() : FakeTimeProvider(FirstMoment), IThreadTimeProvider
    {
        private TimeSpan _used;

        public TimeSpan Running { get; set; }

        TimeSpan IThreadTimeProvider.ThreadTime => _used += Running;
    }
}
