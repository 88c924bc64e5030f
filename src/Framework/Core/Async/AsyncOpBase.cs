namespace Game.Core;

/// <summary>
/// Work that is executed once, ticked at most once a frame and ends exactly once. Wait for it by yielding it from a
/// routine or by polling <see cref="IsDone"/>; both tick it.
/// </summary>
public abstract class AsyncOpBase(ulong id, float timeout) : IAsyncOpYieldable, IEnumerator
{
    private double _lastTickTime = Clock.Time;
    private bool _done;

    /// <summary>The id that the manager gave; 0 when it had none to give.</summary>
    public ulong Id { get; } = id;

    public bool HasDeadline { get; } = timeout > 0;

    /// <summary>The real time, in seconds since the start, after which the manager ends the operation.</summary>
    public double Deadline { get; } = Clock.Real + timeout;

    public bool IsExecuted { get; private set; }

    public AsyncOpException? InternalError { get; private set; }

    public bool TimeOut => InternalError?.No == AsyncOpExceptionNo.OP_TIMEOUT;

    public bool IsDone => !MoveNext();

    /// <summary>Why the operation failed. A subclass with an error class of its own answers in that class.</summary>
    public virtual ExceptionBase? Error => InternalError;

    /// <summary>Whether the operation has ended, without the tick that reading <see cref="IsDone"/> gives.</summary>
    protected bool HasEnded => _done;

    object? IEnumerator.Current => null;

    /// <summary>Starts the work, unless it was started before or the operation has ended.</summary>
    public void Execute(params object?[] args)
    {
        if (_done || IsExecuted)
            return;

        try
        {
            OnExecute(args);
        }
        catch (Exception failure)
        {
            Fail(failure);
        }

        IsExecuted = true;
    }

    /// <summary>Ends the operation; only the first call counts.</summary>
    public void Done(AsyncOpException? error)
    {
        if (_done)
            return;

        _done = true;
        InternalError = error;
        OnDone();
    }

    /// <summary>Ticks the operation if this frame has not yet; true while it goes on.</summary>
    public bool MoveNext()
    {
        if (_done || _lastTickTime == Clock.Time)
            return !_done;

        _lastTickTime = Clock.Time;
        try
        {
            OnTick();
        }
        catch (Exception failure)
        {
            Fail(failure);
        }

        return !_done;
    }

    void IEnumerator.Reset()
    {
    }

    /// <summary>Starts the work, and may end the operation at once.</summary>
    protected virtual void OnExecute(object?[] args)
    {
    }

    /// <summary>Checks on the work. It is called before <see cref="Execute"/> too.</summary>
    protected virtual void OnTick()
    {
    }

    /// <summary>Releases what the work holds, however the operation ended.</summary>
    protected virtual void OnDone()
    {
    }

    private void Fail(Exception failure) =>
        Done(new AsyncOpException(AsyncOpExceptionNo.EXECUTE_OP_ERROR, failure.ToString()));
}
