namespace Widgets;

/// <summary>
/// A thumb that slides along the widget of this node, its track; the longer side of the track gives the direction.
/// </summary>
public sealed class ScrollBar : Component, IInputReceiver
{
    private float _value;
    private float _grip;

    /// <summary>A child of the track. The bar sets its length and its place along the track.</summary>
    [Bind]
    public Widget Thumb { get; set; } = null!;

    public float LeastThumbLength { get; set; } = 36;

    /// <summary>Whether the bar disappears while all of the content is in view.</summary>
    public bool HideWhenIdle { get; set; } = true;

    /// <summary>From 0 at the top or left to 1. Setting it scrolls the view.</summary>
    [Transient]
    public float Value
    {
        get => _value;
        set
        {
            value = Math.Clamp(value, 0, 1);
            if (value == _value)
                return;

            Show(value, BarSize);
            View?.FollowBar(this);
            Changed?.Invoke();
        }
    }

    /// <summary>The share of the content that is in view.</summary>
    public float BarSize { get; private set; } = 1;

    /// <summary>Raised when <see cref="Value"/> was set or dragged; not when the bar only follows its view.</summary>
    public event Action? Changed;

    internal ScrollView? View { get; set; }

    private Widget Track => Node.GetOrAdd<Widget>();

    private bool IsVertical => Track.Height > Track.Width;

    private float TrackLength => Math.Max(Track.Width, Track.Height);

    private float ThumbLength => Math.Min(Math.Max(TrackLength * BarSize, LeastThumbLength), TrackLength);

    /// <summary>The distance from the start of the track to the middle of the thumb.</summary>
    private float ThumbPlace => ThumbLength / 2 + (TrackLength - ThumbLength) * _value;

    private float PointerPlace
    {
        get
        {
            var point = Pointer.Current.PointIn(Node);
            return IsVertical ? Track.LocalRect.Max.Y - point.Y : point.X - Track.LocalRect.Min.X;
        }
    }

    /// <summary>Places and sizes the thumb without scrolling anything.</summary>
    public void Show(float value, float barSize)
    {
        (_value, BarSize) = (value, barSize);
        if (HideWhenIdle)
            Track.Alpha = barSize < 0.999f ? 1 : 0;

        var track = Track.LocalRect;
        Thumb.Pivot = Side.Center;
        if (IsVertical)
            (Thumb.Height, Thumb.Node.At) = (ThumbLength, track.Center with { Y = track.Max.Y - ThumbPlace });
        else
            (Thumb.Width, Thumb.Node.At) = (ThumbLength, track.Center with { X = track.Min.X + ThumbPlace });
    }

    public void OnPress(bool isPressed)
    {
        if (!isPressed)
        {
            View?.ReleaseBar();
            return;
        }

        // The thumb is held where it was touched; a press beside it brings its middle there.
        _grip = PointerPlace - ThumbPlace;
        if (Math.Abs(_grip) <= ThumbLength / 2)
            return;

        _grip = 0;
        FollowPointer();
    }

    public void OnDrag(Vector2 delta) => FollowPointer();

    public void OnScroll(float delta) => View?.Scroll(delta);

    protected override void OnCreate() => HitArea.For(Node);

    private void FollowPointer()
    {
        if (TrackLength > ThumbLength)
            Value = (PointerPlace - _grip - ThumbLength / 2) / (TrackLength - ThumbLength);
    }
}
