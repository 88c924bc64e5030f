namespace Widgets;

/// <summary>
/// Plays one <see cref="Clip"/> at a time, on scaled time. Disabling it freezes the pose; deactivating its node ends
/// the clip, and the next activation starts the default one afresh.
/// </summary>
public sealed class ClipPlayer : Component, ILintable
{
    private readonly HashSet<string> _raised = [];
    private bool _isUnderWay;

    // Events up to here have been called. It starts below 0, so that an event at the very beginning is too.
    private float _calledUpTo;

    // Tells the frame that one of its events has started, restarted or ended a clip.
    private int _changes;

    private ClipSet? _controller;

    public List<Clip> Clips { get; } = [];

    /// <summary>
    /// The states that the clips come from. Setting one replaces the clips with its states, played on the nodes below
    /// this one, and starts the default afresh.
    /// </summary>
    [Transient]
    public ClipSet? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            Clips.Clear();
            if (value != null)
                Clips.AddRange(value.ToClips(Node));
            if (IsLive && Enabled && Node.ActiveInTree)
                Start(RestingClip);
        }
    }

    /// <summary>1 is the clip's own pace, and 0 pauses it.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>The clip that is playing.</summary>
    public Clip? Current { get; private set; }

    /// <summary>Seconds into the current clip.</summary>
    public float Time { get; private set; }

    private Clip? RestingClip =>
        Clips.Find(clip => _raised.Contains(clip.Name)) ?? Clips.Find(clip => clip.IsDefault);

    /// <summary>Starts the clip of that name from its beginning; on an inactive node, once it is activated.</summary>
    public void SetTrigger(string name)
    {
        if (Find(name) is { } clip)
            Start(clip);
        else if (name != "")
            Journal.Warning($"{Node.Path} has no clip '{name}'.");
    }

    /// <summary>Raising a boolean starts the clip of its name; lowering it returns to the default clip.</summary>
    public void SetBool(string name, bool value)
    {
        if (value && _raised.Add(name))
            SetTrigger(name);
        else if (!value && _raised.Remove(name) && (Current == null || Current.Name == name))
            Start(RestingClip);
    }

    public bool GetBool(string name) => _raised.Contains(name);

    public IEnumerable<string> FindFaults() => Clips
        .Where(clip => clip.Next != "" && Find(clip.Next) == null)
        .Select(clip => $"Clip '{clip.Name}' is followed by '{clip.Next}', which does not exist.");

    protected override void OnEnable()
    {
        if (!_isUnderWay)
            Start(RestingClip);
    }

    protected override void OnDisable()
    {
        if (Node.ActiveInTree)
            return;

        Start(null);
        _isUnderWay = false;
    }

    protected override void OnFrame()
    {
        if (Current is not { } clip || Speed <= 0)
            return;

        float duration = clip.Duration;
        float reached = Time + Clock.Delta * Speed;
        if (!RunTo(clip, Math.Min(reached, duration)) || reached < duration)
            return;

        if (!clip.Loop || duration <= 0)
        {
            Start(Find(clip.Next));
            return;
        }

        _calledUpTo = -1;
        RunTo(clip, reached % duration);
    }

    private Clip? Find(string name) => name == "" ? null : Clips.Find(clip => clip.Name == name);

    private void Start(Clip? clip)
    {
        (Current, _calledUpTo, _isUnderWay) = (clip, -1, true);
        _changes++;
        Time = 0;
        if (clip != null)
            Pose(clip);
    }

    private void Pose(Clip clip)
    {
        foreach (var track in clip.Tracks)
            track.Apply(Node, Time);
    }

    /// <summary>Moves to a moment and makes the calls on the way. False if one of them has changed the clip.</summary>
    private bool RunTo(Clip clip, float time)
    {
        int changes = _changes;
        float from = _calledUpTo;
        Time = _calledUpTo = time;
        Pose(clip);
        for (int i = 0; i < clip.Events.Count && changes == _changes; i++)
        {
            if (clip.Events[i].Time > from && clip.Events[i].Time <= time)
                clip.Events[i].Call?.Invoke();
        }

        return changes == _changes;
    }
}
