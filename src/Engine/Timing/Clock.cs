namespace Engine;

/// <summary>Every kind of time, in seconds, from the world's one <see cref="TimeProvider"/>.</summary>
public sealed class Clock
{
    public const float FixedStep = 0.02f;

    // After a stall the game carries on from where it was instead of leaping ahead.
    private const float LongestFrame = 1f / 3;

    private readonly TimeProvider _provider;
    private readonly long _origin;
    private double _frameStart;
    private double _time;
    private double _unscaledTime;
    private double _fixedTime;
    private float _delta;
    private float _unscaledDelta;
    private float _scale = 1;
    private int _frame;

    internal Clock(TimeProvider provider)
    {
        _provider = provider;
        _origin = provider.GetTimestamp();
    }

    /// <summary>The scaled length of this frame.</summary>
    public static float Delta => Own._delta;

    /// <summary>
    /// Scaled time at the start of this frame. A frame that catches up with its loop's beat has the time at which it was
    /// due, up to a quarter of a second before <see cref="Real"/>; over any longer stretch the two run alike.
    /// </summary>
    public static double Time => Own._time;

    public static float UnscaledDelta => Own._unscaledDelta;

    public static double UnscaledTime => Own._unscaledTime;

    /// <summary>Time since the world opened, read now: for deadlines.</summary>
    public static double Real => Own.Elapsed;

    /// <summary>
    /// The processor time that this thread has used, in seconds: for a limit on a piece of work that a busy machine must
    /// not trip by running other programs meanwhile. On a test's clock it is the clock's own
    /// <see cref="IThreadTimeProvider.ThreadTime"/>, or else <see cref="Real"/>, so that the test moves it; so too
    /// where the system cannot tell.
    /// </summary>
    public static double Processor => Own._provider switch
    {
        IThreadTimeProvider test => test.ThreadTime.TotalSeconds,
        var system when system == TimeProvider.System && ThreadClock.Seconds() is { } seconds => seconds,
        _ => Own.Elapsed,
    };

    /// <summary>The date and time in the device's zone.</summary>
    public static DateTimeOffset Wall => Own._provider.GetLocalNow();

    /// <summary>As <see cref="Wall"/>, for any thread: the system's time when no world is open.</summary>
    public static DateTimeOffset WallOrSystem => (World.IfOpen?.Clock._provider ?? TimeProvider.System).GetLocalNow();

    public static TimeZoneInfo Zone => Own._provider.LocalTimeZone;

    public static TimeProvider Provider => Own._provider;

    /// <summary>How fast scaled time runs; 0 freezes it.</summary>
    public static float Scale
    {
        get => Own._scale;
        set => Own._scale = Math.Max(0, value);
    }

    /// <summary>
    /// Whether a beat of that many a second falls in this frame, on one grid of unscaled time that all share: slow
    /// movements that keep to their beat all move in the same frames, and a screen of them draws nothing between.
    /// </summary>
    public static bool IsOnBeat(float perSecond)
    {
        double now = UnscaledTime;
        return Math.Floor(now * perSecond) != Math.Floor((now - UnscaledDelta) * perSecond);
    }

    /// <summary>The number of frames begun.</summary>
    public static int Frame => Own._frame;

    private static Clock Own => World.Current.Clock;

    private double Elapsed => _provider.GetElapsedTime(_origin).TotalSeconds;

    /// <summary>Begins a frame whose time is the clock's now less <paramref name="behind"/>.</summary>
    /// <param name="behind">
    /// How long ago, in seconds, the frame was due on its loop's beat: a frame that catches up with the beat takes the
    /// time at which it was due, so that the frames that catch up step the world by a beat each and a wait counted in
    /// seconds ends after as many of them as its seconds hold. None runs before the frame before it.
    /// </param>
    internal void BeginFrame(double behind = 0)
    {
        var now = Math.Max(Elapsed - Math.Max(behind, 0), _frameStart);
        var length = Math.Min(now - _frameStart, LongestFrame);
        _frameStart = now;
        _unscaledDelta = (float)length;
        _delta = _unscaledDelta * _scale;
        _unscaledTime += length;
        _time += length * _scale;
        _frame++;
    }

    internal bool TakeFixedStep()
    {
        if (_fixedTime + FixedStep > _time)
            return false;

        _fixedTime += FixedStep;
        return true;
    }
}
