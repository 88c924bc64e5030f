namespace Widgets;

public partial class ScrollView
{
    /// <summary>The share of a drag that content beyond its limits still follows.</summary>
    private const float Resistance = 0.4f;

    /// <summary>A flick's speed is the average of about this many seconds before the release.</summary>
    private const float FlickSeconds = 0.08f;

    private bool _isHeld;
    private bool _isDragged;
    private Vector2 _recentDrag;
    private double _draggedAt;

    public event Action? DragStarted;

    /// <summary>
    /// The player has let go of the content or of a bar, or has turned the wheel. <see cref="Glide"/> tells where the
    /// content is heading, and a handler may send it elsewhere with <see cref="SpringTo"/>.
    /// </summary>
    public event Action? DragFinished;

    /// <summary>The distance that one notch of the wheel scrolls.</summary>
    public float WheelStep { get; set; } = 110;

    public bool HearsChildren => true;

    /// <summary>Takes hold of the content, or lets it go.</summary>
    public void Press(bool pressed)
    {
        if (pressed)
        {
            (_isHeld, _isDragged, _recentDrag) = (true, false, Vector2.Zero);
            Momentum = Vector2.Zero;
            InvalidateBounds();
            return;
        }

        if (!_isHeld)
            return;

        _isHeld = false;
        if (_isDragged)
        {
            Momentum = RecentDrag() / (FlickSeconds * MomentumsPerSecond);
            RestrictWithinBounds(instant: false);
            DragFinished?.Invoke();
        }
    }

    /// <summary>Moves held content with the pointer, by a distance in world space.</summary>
    public void Drag(Vector2 delta)
    {
        if (!_isHeld || !shouldMove)
            return;

        if (!_isDragged)
        {
            _isDragged = true;
            DisableSpring();
            DragStarted?.Invoke();
        }

        var step = Vector2.TransformNormal(delta, Flat.Inverse(Node)) * Axes;
        (_recentDrag, _draggedAt) = (RecentDrag() + step, Clock.UnscaledTime);
        MoveRelative(Vector2.Dot(step, Overshoot) < 0 ? step * Resistance : step);
    }

    /// <summary>Scrolls by notches of the wheel; positive is toward the start of the content.</summary>
    public virtual void Scroll(float delta)
    {
        InvalidateBounds();
        if (_isHeld || !shouldMove)
            return;

        // Notches add up, also while a spring is still taking the content to where the last one sent it.
        var ahead = SpringTarget - Node.At ?? Glide;
        DisableSpring();
        Glide = ahead + (Movement == Movement.Horizontal ? Vector2.UnitX : -Vector2.UnitY) * delta * WheelStep;
        DragFinished?.Invoke();
    }

    public void OnPress(bool isPressed) => Press(isPressed);

    public void OnDrag(Vector2 delta)
    {
        Drag(delta);

        // The item under the pointer travels with it, and would take the release for a click.
        if (_isDragged && Pointer.Current.ClickRule == ClickRule.WhileOver)
            Pointer.Current.ClickRule = ClickRule.ByDistance;
    }

    public void OnScroll(float delta) => Scroll(delta);

    internal void FollowBar(ScrollBar bar)
    {
        Halt();
        var axis = bar == HorizontalBar ? Vector2.UnitX : Vector2.UnitY;
        MoveRelative(WayTo(new Vector2(bar.Value), TravelIn(BarBounds)) * axis * Axes);
    }

    internal void ReleaseBar() => DragFinished?.Invoke();

    private Vector2 RecentDrag() => _recentDrag * MathF.Exp((float)(_draggedAt - Clock.UnscaledTime) / FlickSeconds);
}
