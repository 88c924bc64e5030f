namespace Engine;

/// <summary>
/// A running enumerator. It may yield a <see cref="Wait"/>, another enumerator or routine to wait for, or anything
/// else to wait one frame. It can be stopped at any time, also from inside its own step.
/// </summary>
public sealed class Routine
{
    private readonly Component _owner;
    private readonly Stack<IEnumerator> _stack = [];
    private object? _awaited;
    private int _yieldFrame;
    private double _yieldTime;

    internal Routine(Component owner, IEnumerator steps, string? name)
    {
        _owner = owner;
        Steps = steps;
        Name = name;
        _stack.Push(steps);
    }

    /// <summary>Whether it has ended, failed or been stopped.</summary>
    public bool IsDone { get; private set; }

    internal IEnumerator Steps { get; }

    internal string? Name { get; }

    public void Stop()
    {
        IsDone = true;
        _owner.Forget(this);
    }

    /// <param name="pass">
    /// Null for the frame's own pass, else <see cref="Wait.EndOfFrame"/> or <see cref="Wait.Looking"/>.
    /// </param>
    internal bool IsDue(Wait? pass)
    {
        if (IsDone)
            return false;

        if (_awaited == Wait.EndOfFrame || _awaited == Wait.Looking)
            return _awaited == pass;

        return pass is null && _awaited switch
        {
            Routine other => other.IsDone,
            Wait wait => Clock.Frame != _yieldFrame && Clock.Time >= _yieldTime + wait.Duration,
            _ => Clock.Frame != _yieldFrame,
        };
    }

    internal void Advance()
    {
        try
        {
            RunToNextWait();
        }
        catch (Exception exception)
        {
            Stop();
            Journal.Exception(exception, _owner.Node.Path);
        }
    }

    private void RunToNextWait()
    {
        while (!IsDone)
        {
            if (!_stack.TryPeek(out var steps))
            {
                Stop();
            }
            else if (!steps.MoveNext())
            {
                _stack.Pop();
            }
            else if (steps.Current is IEnumerator inner)
            {
                _stack.Push(inner);
            }
            else
            {
                (_awaited, _yieldFrame, _yieldTime) = (steps.Current, Clock.Frame, Clock.Time);
                return;
            }
        }
    }
}
