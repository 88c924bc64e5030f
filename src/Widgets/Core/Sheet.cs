namespace Widgets;

/// <summary>
/// A container that fades, orders and clips the widgets below its node as one. Every panel is a sheet.
/// </summary>
public class Sheet : Element
{
    /// <summary>
    /// How long a sheet that has just come into sight ignores presses, in seconds of frame time: a press that comes
    /// sooner was meant for what stood there before, as when a screen closes by itself under a player's hand. The
    /// moment counts from the first picture on the screen that shows the sheet, not from its activation, so it also
    /// covers a popup that waits or fades before it shows, and one whose pictures are still on their way to the screen.
    /// </summary>
    public const double ArrivalSeconds = 0.3;

    // The frame in which the sheet came into sight, and the time at which the screen first showed it; -1 and NaN
    // while it is out of sight, and NaN until it is seen.
    private int _sightFrame = -1;
    private double _seenSince = double.NaN;

    /// <summary>Raised when the clip rectangle has moved or changed its size.</summary>
    public event Action<Sheet>? ClipMoved;

    public ClipMode Clip
    {
        get;
        set => SetNoted(ref field, value);
    }

    /// <summary>The clip's size, grown with the window as <see cref="Fit"/> says.</summary>
    public Vector2 ClipSize
    {
        get => Fit.Apply(GivenClipSize, FitShare);
        set => GivenClipSize = value;
    }

    /// <summary>The clip's size for the design space.</summary>
    /// <remarks>Declared after <see cref="ClipSize"/>, so that a copy ends with this and not with a grown size.</remarks>
    public Vector2 GivenClipSize { get; set => Move(ref field, value); }

    /// <summary>How much of what the window adds the clip takes, as a widget's <see cref="Widget.FitShare"/>.</summary>
    public float FitShare
    {
        get;
        set
        {
            SetNoted(ref field, value);
            ClipMoved?.Invoke(this);
        }
    } = 1;

    /// <summary>How the clip follows the window, as a widget's size does; a list that grows with it shows more rows.</summary>
    public ScreenFit Fit
    {
        get;
        set
        {
            SetNoted(ref field, value);
            ClipMoved?.Invoke(this);
        }
    }

    public Vector2 ClipCenter { get; set => Move(ref field, value); }

    /// <summary>
    /// Added to the centre. Scrolling moves the node one way and this the other, so the view stays put.
    /// </summary>
    public Vector2 ClipOffset { get; set => Move(ref field, value); }

    /// <summary>The width of the fade at the left and right edges, and at the top and bottom.</summary>
    public Vector2 Softness
    {
        get;
        set => SetNoted(ref field, value);
    }

    /// <summary>The view in local space: the clip rectangle, or the window if the sheet has none.</summary>
    public Rect ClipRect => Clip == ClipMode.None
        ? Rect.Around(Vector2.Zero, UiSpace.Size)
        : Rect.Around(ClipCenter + ClipOffset, ClipSize);

    /// <summary>The view in world space.</summary>
    public Rect WorldClipRect => Flat.Of(Node).Apply(ClipRect);

    /// <summary>The greatest depth that this sheet and those inside it reach, active or not.</summary>
    public int TopDepth => TopDepthUnder(Node);

    /// <summary>
    /// Whether the node lies on a sheet that came into sight too lately to take a press, or that has not yet been seen.
    /// </summary>
    public static bool IsArriving(Node node)
    {
        for (var step = node; step is not null; step = step.Parent)
        {
            if (step.Get<Sheet>() is { Enabled: true } sheet
                && !(Clock.UnscaledTime - sheet._seenSince >= ArrivalSeconds))
                return true;
        }

        return false;
    }

    // Late, after the tweens of the frame, so that the sheet sees itself as the frame will draw it.
    protected override void OnLateFrame()
    {
        if (!IsInSight())
        {
            LoseSight();
            return;
        }

        if (_sightFrame < 0)
            _sightFrame = Clock.Frame;

        if (double.IsNaN(_seenSince) && Screen.ShownFrame >= _sightFrame)
            _seenSince = Clock.UnscaledTime;
    }

    protected override void OnEnable() => Screen.Resized += FollowWindow;

    protected override void OnDisable()
    {
        Screen.Resized -= FollowWindow;
        LoseSight();
    }

    private void FollowWindow()
    {
        if (Fit != ScreenFit.None)
            ClipMoved?.Invoke(this);
    }

    private void LoseSight() => (_sightFrame, _seenSince) = (-1, double.NaN);

    // As the composition decides: some opacity left along the way up, and a transform that does not collapse.
    private bool IsInSight()
    {
        if (Flat.Of(Node).IsCollapsed())
            return false;

        float alpha = 1;
        for (var step = Node; step is not null; step = step.Parent)
        {
            var parts = step.PictureParts;
            for (int i = 0; i < parts.Length; i++)
            {
                if (parts[i] is Element element)
                    alpha *= element.Alpha;
            }
        }

        return alpha >= Composition.Invisible;
    }

    private static int TopDepthUnder(Node node)
    {
        int inner = node.Children.Select(TopDepthUnder).Append(0).Max();
        return (node.Get<Sheet>()?.Depth ?? 0) + inner;
    }

    private void Move(ref Vector2 current, Vector2 value)
    {
        if (current == value)
            return;

        current = value;
        World.IfOpen?.NotePictureChange();
        ClipMoved?.Invoke(this);
    }
}
