namespace BrimLua.Framework;

/// <summary>One entry of the <see cref="TimerManager"/>.</summary>
public sealed class TimerInfo(string className, ITimerBehaviour target)
{
    public string className { get; } = className;

    public ITimerBehaviour target { get; } = target;

    /// <summary>How often it has run.</summary>
    public long tick { get; internal set; }

    public bool stop { get; internal set; }

    public bool delete { get; internal set; }
}
