namespace House.Core;

/// <summary>
/// Runs work later on the game thread, each piece in a transaction of its own. Timers that are due together run in
/// the order in which they were set. They live in memory only: a restart forgets them.
/// </summary>
public sealed class Timers
{
    // A system timer cannot wait for more than about 49 days.
    private static readonly TimeSpan LongestWait = TimeSpan.FromDays(1);

    private readonly PriorityQueue<GameTimer, (DateTimeOffset Due, long Order)> _waiting = new();
    private readonly TimeProvider _time;
    private readonly Func<Database> _database;
    private readonly HouseLog _log;
    private readonly GameLoop _loop;
    private readonly ITimer _alarm;
    private long _order;

    internal Timers(TimeProvider time, GameLoop loop, Func<Database> database, HouseLog log)
    {
        _time = time;
        _loop = loop;
        _database = database;
        _log = log;
        _alarm = time.CreateTimer(_ => loop.Post(RunDue), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
    }

    /// <summary>When the next timer runs; lets a fake clock move from one timer to the next.</summary>
    public DateTimeOffset? NextDue
    {
        get
        {
            while (_waiting.TryPeek(out var first, out _) && !first.IsPending)
                _waiting.Dequeue();

            return _waiting.TryPeek(out var next, out _) ? next.Due : null;
        }
    }

    public GameTimer After(TimeSpan delay, Action work) => Schedule(new GameTimer(work, null), delay);

    /// <summary>Repeats until cancelled. Turns missed in a jump of the clock are not made up.</summary>
    public GameTimer Every(TimeSpan period, Action work)
    {
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(period, TimeSpan.Zero);
        return Schedule(new GameTimer(work, period), period);
    }

    /// <summary>
    /// For a clock that moves only when told: moves it from timer to timer up to a moment, each step on the game
    /// thread. Work that a step queues runs before the next step, as it would at the real pace.
    /// </summary>
    /// <param name="end">The last moment at which a timer may run.</param>
    /// <param name="moveClock">Moves the clock forward by at least the span that it is given.</param>
    internal Task WalkAsync(DateTimeOffset end, Action<TimeSpan> moveClock)
    {
        var walked = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        PostOrCancel();
        return walked.Task;

        void Step()
        {
            try
            {
                if (NextDue is not { } due || due > end)
                {
                    walked.SetResult();
                    return;
                }

                // The clock rings the alarm, which queues the timers that are due ahead of the next step.
                if (due > _time.GetUtcNow())
                    moveClock(due - _time.GetUtcNow());

                // An alarm set while the clock jumped is set for a moment that never comes.
                else
                    RunDue();

                PostOrCancel();
            }
            catch (Exception failure)
            {
                walked.SetException(failure);
            }
        }

        void PostOrCancel()
        {
            if (!_loop.Post(Step))
                walked.SetCanceled();
        }
    }

    internal void Stop()
    {
        _waiting.Clear();
        _alarm.Dispose();
    }

    private GameTimer Schedule(GameTimer timer, TimeSpan delay)
    {
        timer.Due = _time.GetUtcNow() + delay;
        _waiting.Enqueue(timer, (timer.Due, _order++));
        SetAlarm();
        return timer;
    }

    private void SetAlarm()
    {
        if (NextDue is not { } due)
            return;

        // A system timer takes less than a millisecond for none and would ring early, again and again.
        var wait = due - _time.GetUtcNow();
        if (wait <= TimeSpan.Zero)
            _loop.Post(RunDue);
        else if (wait < TimeSpan.FromMilliseconds(1))
            _alarm.Change(TimeSpan.FromMilliseconds(1), Timeout.InfiniteTimeSpan);
        else
            _alarm.Change(wait < LongestWait ? wait : LongestWait, Timeout.InfiniteTimeSpan);
    }

    internal void RunDue()
    {
        var now = _time.GetUtcNow();
        while (NextDue <= now)
            Run(_waiting.Dequeue());

        SetAlarm();
    }

    private void Run(GameTimer timer)
    {
        var work = timer.Work!;
        if (timer.Period is { } period)
            Schedule(timer, period);
        else
            timer.Cancel();

        try
        {
            _database().Transact(work);
        }
        catch (Exception failure)
        {
            _log.Error("A timer failed", failure);
        }
    }
}
