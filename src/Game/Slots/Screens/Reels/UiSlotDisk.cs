namespace Game.Gui.Component;

/// <summary>
/// A reel of one window: a looping list of symbol pictures that turns in steps while it spins, and stops by snapping to
/// the nearest picture, which then shows the symbol it was told to stop on. It can light its background and make the
/// picture in its middle pulse. The list's sheet carries the <see cref="QvScrollView"/> and the
/// <see cref="CenterOnChild"/>; its template is a sprite.
/// </summary>
public sealed class UiSlotDisk : Engine.Component
{
    private const string ScrollCall = nameof(Scroll);
    private const float PulseScale = 1.1f;
    private const float PulseSeconds = 0.5f;
    private const int PulseGroup = 2;

    private static readonly Curve PulseCurve = new(new CurveKey(0, 0, 2, 2), new CurveKey(1, 1, 0, 0));

    [Bind] private QvScrollView? _diskScrollView;
    [Bind] private CenterOnChild? _centerOnChild;
    [Bind] private Sprite? _picBg;

    private List<int>? _showPicIds;
    private int _targetPicId;
    private bool _listening;

    public enum ScrollModeType
    {
        Init = 0,
        RepeatScroll = 1,
        StopRepeatScroll = 2,
    }

    /// <summary>The background's colour while it is lit.</summary>
    public Color PicBgLightColor { get; set; } = Color.White;

    /// <summary>A picture's sprite is this followed by its symbol.</summary>
    public string PicSpritePrefixWord { get; set; } = "";

    /// <summary>How far one step scrolls, in steps of the list's wheel.</summary>
    public float ScrollRange { get; set; } = 1;

    /// <summary>The time base of one step, in seconds.</summary>
    public float ScrollDuration { get; set; } = 0.1f;

    /// <summary>The symbol to stop on; none reads as the first.</summary>
    public int TargetPicId
    {
        get => _targetPicId == 0 ? _targetPicId = 1 : _targetPicId;
        set => _targetPicId = value;
    }

    /// <summary>The strip's symbols, in the order of the list.</summary>
    public List<int> ShowPicIds
    {
        get => _showPicIds ??= [];
        set => _showPicIds = value;
    }

    /// <summary>The reel's number, told to <see cref="StopScrollDone"/>.</summary>
    public int Index { get; set; }

    public ScrollModeType ScrollMode { get; private set; }

    /// <summary>Told the reel's <see cref="Index"/> once, when a stop has ended.</summary>
    public Action<int>? StopScrollDone { get; set; }

    /// <summary>The time between two steps.</summary>
    public float PerScrollSecond => ScrollDuration / ScrollRange;

    /// <summary>Lays the strip out at rest, every picture showing the symbol to stop on.</summary>
    public void Init()
    {
        ScrollMode = ScrollModeType.Init;
        if (_diskScrollView == null)
        {
            Log.Warn("_diskScrollView is null.");
            return;
        }

        _diskScrollView.Enabled = true;
        _diskScrollView.Reposition();
        _diskScrollView.SetContent(ShowPicIds.Count, ShowPicture);
        if (_centerOnChild != null)
        {
            Listen();
            _centerOnChild.Recenter();
            _centerOnChild.Enabled = false;
        }
    }

    /// <summary>Starts turning; a reel that turns already goes on as it is.</summary>
    public void RepeatScroll()
    {
        if (ScrollMode == ScrollModeType.RepeatScroll)
            return;

        ScrollMode = ScrollModeType.RepeatScroll;
        _diskScrollView?.Enabled = true;
        _centerOnChild?.Enabled = false;
        Scroll();
        CallEvery(ScrollCall, PerScrollSecond, PerScrollSecond);
    }

    /// <summary>Comes to rest on <see cref="TargetPicId"/>; then tells <see cref="StopScrollDone"/>.</summary>
    public void StopRepeatScroll()
    {
        if (ScrollMode == ScrollModeType.StopRepeatScroll)
            return;

        ScrollMode = ScrollModeType.StopRepeatScroll;
        CancelCall(ScrollCall);
        if (_centerOnChild == null)
        {
            Log.Warn("_centerOnChild is null.");
            Snapped();
            return;
        }

        Listen();
        _centerOnChild.Enabled = true;
        _centerOnChild.Recenter();
    }

    /// <summary>One step of the spin.</summary>
    public void Scroll() => _diskScrollView?.Scroll(ScrollRange);

    public void SetPicBgLight(bool enabled)
    {
        if (_picBg == null)
        {
            Log.Warn("_picBg is null.");
            return;
        }

        _picBg.Color = enabled ? PicBgLightColor : Color.White;
    }

    /// <summary>The picture in the middle pulses, the list holding still; or rests at its size again.</summary>
    public void SetCenterPicEffect(bool enabled)
    {
        if (_centerOnChild?.Centered is not { } item)
            return;

        item.Scale = Vector3.One;
        var pulse = item.GetOrAdd<ScaleTween>();
        if (!enabled)
        {
            pulse.Enabled = false;
            item.Scale = Vector3.One;
            _diskScrollView?.Enabled = true;
            return;
        }

        _diskScrollView?.Enabled = false;
        pulse.From = Vector2.One;
        pulse.To = Vector2.One * PulseScale;
        pulse.Duration = PulseSeconds;
        pulse.Group = PulseGroup;
        pulse.Style = TweenStyle.PingPong;
        pulse.Curve = PulseCurve;
        pulse.Restart();
    }

    protected override void OnDestroy() => CancelCall(ScrollCall);

    // At rest every picture shows the symbol to stop on; while turning, each shows its own of the strip.
    private void ShowPicture(Node item, int index)
    {
        if (index < 0 || item.Get<Sprite>() is not { } picture)
            return;

        var symbol = ScrollMode == ScrollModeType.Init || index >= ShowPicIds.Count ? TargetPicId : ShowPicIds[index];
        picture.SpriteName = Named(symbol);
    }

    private string Named(int symbol) => string.Format(CultureInfo.InvariantCulture, "{0}{1}", PicSpritePrefixWord, symbol);

    private void Listen()
    {
        if (_listening || _centerOnChild == null)
            return;

        _listening = true;
        _centerOnChild.Chosen += Centred;
        _centerOnChild.Arrived += Snapped;
    }

    // The picture that a stop comes to rest on shows the symbol to stop on.
    private void Centred(Node item)
    {
        if (ScrollMode == ScrollModeType.StopRepeatScroll && item.Get<Sprite>() is { } picture)
            picture.SpriteName = Named(TargetPicId);
    }

    private void Snapped()
    {
        if (ScrollMode != ScrollModeType.StopRepeatScroll)
            return;

        var done = StopScrollDone;
        StopScrollDone = null;
        ScrollMode = ScrollModeType.Init;
        done?.Invoke(Index);
    }
}
