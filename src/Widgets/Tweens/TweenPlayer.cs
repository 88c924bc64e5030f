namespace Widgets;

/// <summary>
/// Plays the tweens of one group together. Screens hold input locks until <see cref="Finished"/> runs, so it always
/// does, though never inside <see cref="Play"/>: also for an empty group, and for a target that is or becomes inactive.
/// Plays that overlap are reported once, when the last has ended. Looping tweens are started but not waited for.
/// </summary>
public sealed class TweenPlayer : Component
{
    private readonly List<Tween> _running = [];
    private bool _isForward;

    /// <summary>The node whose tweens are played; the player's own if none is given.</summary>
    public Node? Target { get; set; }

    public int Group { get; set; }

    public bool IncludeChildren { get; set; } = true;

    /// <summary>Whether the tweens start from their beginning, rather than from where they stand.</summary>
    public bool ResetOnPlay { get; set; } = true;

    /// <summary>Whether it plays its group whenever its node is activated.</summary>
    public bool PlayOnEnable { get; set; }

    public Deactivation Deactivate { get; set; }

    public ActionList Finished { get; } = new();

    /// <summary>True from a call to play until its end has been reported.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>The node that is played: <see cref="Target"/>, or else the player's own.</summary>
    public Node Subject => Target != null ? Target : Node;

    /// <summary>Selects a group and plays it.</summary>
    public void PlayGroup(int group, bool forward = true)
    {
        Group = group;
        Play(forward);
    }

    /// <summary>Activates the target and plays the selected group.</summary>
    public void Play(bool forward = true)
    {
        // The enable hooks that follow may select another group.
        int group = Group;
        Subject.SetActive(true);
        IsPlaying = true;
        _isForward = forward;

        // Last to first, so that of several tweens of one property the first sets the opening pose.
        var tweens = IncludeChildren ? Subject.GetAllInChildren<Tween>(includeInactive: true) : Subject.GetAll<Tween>();
        for (int i = tweens.Count - 1; i >= 0; i--)
        {
            if (tweens[i].Group == group)
                Start(tweens[i]);
        }

        ReportSoonIfDone();
    }

    /// <summary>Stops the tweens where they stand. The end of this play is not reported.</summary>
    public void Stop()
    {
        IsPlaying = false;
        while (_running is [.., var last])
            last.Stop();
    }

    internal void Release(Tween tween)
    {
        tween.Player = null;
        _running.Remove(tween);
        ReportSoonIfDone();
    }

    internal void ReportIfDone()
    {
        if (!IsPlaying || _running.Count > 0 || IsDestroyed)
            return;

        IsPlaying = false;
        CancelCall(nameof(ReportIfDone));
        bool deactivate = Deactivate == (_isForward ? Deactivation.AfterForward : Deactivation.AfterBackward);
        Finished.Run();
        if (deactivate && !IsPlaying && Subject != null)
            Subject.SetActive(false);
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    private void Start(Tween tween)
    {
        tween.Player?.Release(tween);
        if (tween.Style == TweenStyle.Once && !tween.Node.ActiveInTree)
        {
            // It would get no frames. Should its node be shown later, it stands as if it had played.
            tween.Stop();
            tween.Sample(_isForward ? 1 : 0);
            return;
        }

        if (ResetOnPlay)
            tween.Rewind(_isForward);

        tween.Play(_isForward);
        if (tween.Style != TweenStyle.Once)
            return;

        tween.Player = this;
        _running.Add(tween);
    }

    // A timed call, because it comes even when this node is inactive.
    private void ReportSoonIfDone()
    {
        if (IsPlaying && _running.Count == 0 && !IsCallPending(nameof(ReportIfDone)))
            CallAfter(nameof(ReportIfDone), 0);
    }
}
