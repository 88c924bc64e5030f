namespace Widgets;

/// <summary>
/// Moves one property of its node between two values. It is enabled exactly while it plays, so a new tween is idle,
/// and one that a layout marks <c>enabled="true"</c> plays by itself.
/// </summary>
public abstract class Tween : Component
{
    /// <summary>The group of a tween that no <see cref="TweenPlayer"/> plays.</summary>
    public const int NoGroup = -1;

    private float _waited;
    private float _unspent;
    private bool _hasBegun;
    private bool _isReturning;

    protected Tween() => Enabled = false;

    public int Group { get; set; } = NoGroup;

    public TweenStyle Style { get; set; }

    public float Duration { get; set; } = 0.25f;

    /// <summary>Seconds between the call to play and the first movement.</summary>
    public float Delay { get; set; }

    /// <summary>Maps the share of the time that has passed to the share of the way that is covered.</summary>
    public Curve Curve { get; set; } = Curve.Linear;

    /// <summary>
    /// For a slow movement in the background: the times a second it moves, on the beat that all such movements share;
    /// 0 moves it every frame. As fast as the eye needs and no faster, it costs no drawing between its beats.
    /// </summary>
    public float Beats { get; set; }

    /// <summary>Whether it slows down with <see cref="Clock.Scale"/>; the interface normally does not.</summary>
    public bool UsesScaledTime { get; set; }

    /// <summary>Runs when a play of style <see cref="TweenStyle.Once"/> has ended; the tween is disabled by then.</summary>
    public ActionList Finished { get; } = new();

    /// <summary>From 0 at the start to 1 at the end.</summary>
    public float Progress { get; private set; }

    public bool IsForward { get; private set; } = true;

    /// <summary>The player that is waiting for this play to end.</summary>
    internal TweenPlayer? Player { get; set; }

    /// <summary>Plays on from where it stands.</summary>
    public void Play(bool forward = true)
    {
        IsForward = forward;
        _isReturning = false;
        if (!Enabled)
            (_waited, _unspent, _hasBegun) = (0, 0, false);

        Enabled = true;
    }

    /// <summary>Plays from the start, or backward from the end, and takes that pose at once.</summary>
    public void Restart(bool forward = true)
    {
        Rewind(forward);
        Play(forward);
    }

    /// <summary>Takes the pose from which a play in that direction begins, without playing or stopping.</summary>
    public void Rewind(bool forward = true)
    {
        (_waited, _hasBegun) = (0, false);
        Sample(forward ? 0 : 1);
    }

    /// <summary>Stops where it stands, without running <see cref="Finished"/>.</summary>
    public void Stop()
    {
        Enabled = false;
        Player?.Release(this);
    }

    /// <summary>Takes the pose at a share of the duration.</summary>
    public void Sample(float progress)
    {
        Progress = progress;
        Apply(Curve.Evaluate(progress));
    }

    /// <summary>Sets the property to a share of the way, which an overshooting curve takes beyond 0 to 1.</summary>
    protected abstract void Apply(float amount);

    protected sealed override void OnFrame()
    {
        float elapsed = (UsesScaledTime ? Clock.Delta : Clock.UnscaledDelta) + _unspent;
        if (Beats > 0 && !Clock.IsOnBeat(Beats))
        {
            _unspent = elapsed;
            return;
        }

        _unspent = 0;
        if (!_hasBegun)
        {
            _waited += elapsed;
            if (_waited < Delay)
                return;

            elapsed = _waited - Delay;
            Begin();
        }

        float step = Duration > 0 ? elapsed / Duration : 1;
        Advance(Progress + (IsForward != _isReturning ? step : -step));
    }

    protected sealed override void OnDisable()
    {
        if (Player is not { } player)
            return;

        // Switched off with its node: the player cannot wait for it, so it must not come back half played.
        if (Enabled)
        {
            Enabled = false;
            Sample(IsForward ? 1 : 0);
        }

        player.Release(this);
    }

    // A closing animation that interrupts the opening one must not have to share the property with it.
    private void Begin()
    {
        _hasBegun = true;
        for (int i = 0; Group != NoGroup && i < Node.Components.Count; i++)
        {
            if (Node.Components[i] is Tween { Enabled: true, _hasBegun: true, Group: not NoGroup } other
                && other.Group != Group && other.GetType() == GetType())
                other.Stop();
        }
    }

    private void Advance(float progress)
    {
        if (Style == TweenStyle.Once && (IsForward ? progress >= 1 : progress <= 0))
        {
            Finish();
            return;
        }

        if (progress is < 0 or > 1)
        {
            float laps = MathF.Floor(progress);
            progress -= laps;
            if (Style == TweenStyle.PingPong && laps % 2 != 0)
                (progress, _isReturning) = (1 - progress, !_isReturning);
        }

        Sample(progress);
    }

    private void Finish()
    {
        var player = Player;
        Sample(IsForward ? 1 : 0);
        Stop();
        Finished.Run();
        player?.ReportIfDone();
    }
}
