using System.Collections.Concurrent;

namespace House.Core;

/// <summary>The one thread that owns all game state. Other threads only hand it work.</summary>
internal sealed class GameLoop : IAsyncDisposable
{
    private readonly BlockingCollection<Action> _queue = [];
    private readonly TaskCompletionSource _ended = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly Lock _gate = new();
    private readonly HouseLog _log;
    private readonly Signal _finished = new();
    private int _unfinished;

    public GameLoop(HouseLog log)
    {
        _log = log;
        new Thread(Run) { Name = "House game loop", IsBackground = true }.Start();
    }

    /// <summary>True while no work runs or waits to run.</summary>
    public bool IsIdle => Volatile.Read(ref _unfinished) == 0;

    /// <summary>Blocks until no work runs or waits to run; false if patience ran out first.</summary>
    public bool WaitUntilIdle(TimeSpan patience) => _finished.WaitFor(() => IsIdle, patience);

    /// <summary>Queues work. Returns false when the loop has stopped.</summary>
    public bool Post(Action work)
    {
        lock (_gate)
        {
            if (_queue.IsAddingCompleted)
                return false;

            Interlocked.Increment(ref _unfinished);
            _queue.Add(work);
            return true;
        }
    }

    /// <summary>Queues work and hands its result or exception to the caller.</summary>
    public Task<T> RunAsync<T>(Func<T> work)
    {
        var outcome = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        if (!Post(Complete))
            outcome.SetCanceled();

        return outcome.Task;

        void Complete()
        {
            try
            {
                outcome.SetResult(work());
            }
            catch (Exception failure)
            {
                outcome.SetException(failure);
            }
        }
    }

    public Task RunAsync(Action work) => RunAsync(() =>
    {
        work();
        return true;
    });

    /// <summary>Finishes the queued work and ends the thread.</summary>
    public async ValueTask DisposeAsync()
    {
        lock (_gate)
            _queue.CompleteAdding();

        await _ended.Task.ConfigureAwait(false);
    }

    private void Run()
    {
        foreach (var work in _queue.GetConsumingEnumerable())
        {
            try
            {
                work();
            }
            catch (Exception failure)
            {
                _log.Error("Work on the game thread failed", failure);
            }

            Interlocked.Decrement(ref _unfinished);
            _finished.Raise();
        }

        _ended.SetResult();
    }
}
