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
    private readonly Database _database;
    private readonly HouseLog _log;
    private readonly GameLoop _loop;
    private readonly ITimer _alarm;
    private long _order;

    internal Timers(TimeProvider time, GameLoop loop, Database database, HouseLog log)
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
            _database.Transact(work);
        }
        catch (Exception failure)
        {
            _log.Error("A timer failed", failure);
        }
    }
}
