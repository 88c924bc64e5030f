using Engine;

namespace Tests.Support;

/// <summary>Runs the work given to the background only when the test says, so that a test chooses when it ends.</summary>
internal sealed class LaterWork : IBackgroundWork
{
    private readonly Queue<Action> _waiting = [];

    public void Run<TState>(Action<TState> work, TState state) => _waiting.Enqueue(() => work(state));

    public void RunAll()
    {
        while (_waiting.TryDequeue(out var work))
            work();
    }
}
