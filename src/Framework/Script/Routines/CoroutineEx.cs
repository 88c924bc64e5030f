namespace BrimLua;

/// <summary>A routine that <see cref="CoroutineManager"/> tracks.</summary>
public sealed class CoroutineEx
{
    private readonly Stack<IEnumerator> _stack = [];
    private readonly CoroutineResNotify? _notify;
    private readonly double _starttime = Clock.Time;
    private readonly float _timeout;
    private double _lastruntime = Clock.Time;

    internal CoroutineEx(IEnumerator steps, CoroutineResNotify? notify, object? custom, float timeout)
    {
        _stack.Push(steps);
        (_notify, CustomObj, _timeout) = (notify, custom, timeout);
    }

    /// <summary>The engine's routine that drives this one.</summary>
    public Routine? coroutine { get; internal set; }

    /// <summary>The message of the exception that ended the routine.</summary>
    public string? error { get; private set; }

    /// <summary>The caller's tag, by which routines can be stopped together.</summary>
    public object? CustomObj { get; }

    public bool IsRunning { get; private set; } = true;

    public float ElapsedTime => IsRunning ? (float)(Clock.Time - _starttime) : 0;

    /// <summary>The time since its last step.</summary>
    public float PendingTime => IsRunning ? (float)(Clock.Time - _lastruntime) : 0;

    internal bool IsStopped { get; private set; }

    internal bool IsOverdue => _timeout > 0 && ElapsedTime > _timeout;

    /// <summary>How many times in a row the frame budget has put its step off.</summary>
    internal int Delay { get; set; }

    /// <summary>Takes effect when the routine's current wait ends.</summary>
    public void Stop() => IsStopped |= IsRunning;

    /// <summary>Entering a nested routine and leaving it each take a step of their own.</summary>
    internal CrExecRes Step()
    {
        _lastruntime = Clock.Time;
        try
        {
            if (!_stack.Peek().MoveNext())
            {
                _stack.Pop();
                return new CrExecRes(null, _stack.Count > 0 ? CrExecKind.resContinue : CrExecKind.resBreak);
            }
        }
        catch (Exception failure)
        {
            error = failure.Message;
            return new CrExecRes(null, CrExecKind.resError);
        }

        var yielded = _stack.Peek().Current;
        if (yielded is not IEnumerator nested || yielded is WebFetch)
            return new CrExecRes(yielded, CrExecKind.resContinue);

        _stack.Push(nested);
        return new CrExecRes(null, CrExecKind.resContinue);
    }

    internal void End(CrNotifyKind kind)
    {
        IsRunning = false;
        Journal.Guard(() => _notify?.Invoke(this, kind));
    }
}
