namespace House.Core;

/// <summary>Work that waits for its time on the game thread.</summary>
public sealed class GameTimer
{
    internal GameTimer(Action work, TimeSpan? period)
    {
        Work = work;
        Period = period;
    }

    /// <summary>False once the timer was cancelled or, unless it repeats, has run.</summary>
    public bool IsPending => Work != null;

    public DateTimeOffset Due { get; internal set; }

    internal Action? Work { get; private set; }

    internal TimeSpan? Period { get; }

    public void Cancel() => Work = null;
}
