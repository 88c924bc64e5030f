namespace Engine;

public abstract partial class Component
{
    private List<Routine>? _routines;

    /// <summary>
    /// Runs <paramref name="steps"/> to its first wait, then on from frame to frame until the node is deactivated.
    /// On an inactive node nothing runs and the routine is done at once.
    /// </summary>
    public Routine StartRoutine(IEnumerator steps) => StartRoutine(steps, name: null);

    /// <summary>Starts the routine that the named method returns; it can be stopped by that name.</summary>
    public Routine StartRoutine(string method, object? argument = null) =>
        StartRoutine((IEnumerator)NamedMethod.Require(GetType(), method, argument).Invoke(this, argument)!, method);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopRoutine(IEnumerator? steps) => _routines?.FindLast(routine => routine.Steps == steps)?.Stop();

    public void StopRoutine(string method) =>
        _routines?.FindAll(routine => routine.Name == method).ForEach(routine => routine.Stop());

    public void StopRoutines()
    {
        while (_routines is [.., var last])
            last.Stop();
    }

    /// <summary>Calls the named method after scaled seconds, also when the node has been deactivated meanwhile.</summary>
    public void CallAfter(string method, float seconds) => Node.World.Calls.Add(this, method, seconds, period: 0);

    /// <summary>Like <see cref="CallAfter"/>, then again every <paramref name="period"/> seconds.</summary>
    public void CallEvery(string method, float first, float period) =>
        Node.World.Calls.Add(this, method, first, period);

    public void CancelCall(string method) => Node.World.Calls.Cancel(this, method);

    public void CancelCalls() => Node.World.Calls.Cancel(this, method: null);

    /// <summary>Whether a timed call of that method, or without a name of any method, is waiting.</summary>
    public bool IsCallPending(string? method = null) => Node.World.Calls.IsPending(this, method);

    /// <summary>
    /// Calls the overload of the named method that suits the argument, starting it if it is a routine.
    /// An exception is logged. Returns whether there is such a method.
    /// </summary>
    public bool Call(string method, object? argument = null)
    {
        if (IsDestroyed || NamedMethod.Find(GetType(), method, argument) is not { } target)
            return false;

        try
        {
            if (target.Invoke(this, argument) is IEnumerator steps)
                StartRoutine(steps, method);
        }
        catch (Exception exception)
        {
            Journal.Exception(exception, Node.Path);
        }

        return true;
    }

    internal void Forget(Routine routine) => _routines?.Remove(routine);

    private Routine StartRoutine(IEnumerator steps, string? name)
    {
        var routine = new Routine(this, steps, name);
        if (IsDying || !Node.ActiveInTree)
        {
            routine.Stop();
            return routine;
        }

        (_routines ??= []).Add(routine);
        Node.World.Routines.Add(routine);
        routine.Advance();
        return routine;
    }
}
