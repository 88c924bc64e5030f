namespace Widgets;

/// <summary>
/// Scrolls the children of a clipping <see cref="Sheet"/> on the same node. The node moves one way and the sheet's clip
/// offset the other, so the view stays where it is; y is up.
/// </summary>
public partial class ScrollView : Component, IInputReceiver, ILintable
{
    private Rect? _givenBounds;
    private Rect _measuredBounds;
    private int? _measuredAt;
    private (Vector2 Offset, Rect Bounds)? _shown;

    // How much the clip had grown with the window when the content was last placed for it; the layout places it for
    // the design space.
    private Vector2 _fittedGrowth;

    public Movement Movement { get; set; }

    /// <summary>Where the view rests after a reset, and where content that is smaller than the view stands.</summary>
    public Side ContentPivot { get; set; } = Side.TopLeft;

    /// <summary>Whether the content is kept from leaving the view.</summary>
    public bool Restrict { get; set; } = true;

    public ScrollBar? HorizontalBar { get; set => Follow(ref field, value); }

    public ScrollBar? VerticalBar { get; set => Follow(ref field, value); }

    /// <summary>Raised whenever the scroll bars are brought up to date, whether there are any or not.</summary>
    public event Action? Moved;

    public Sheet Sheet => field ??= Node.GetOrAdd<Sheet>();

    /// <summary>The box around the content in local space. It is measured from the widgets until one is set.</summary>
    [Transient]
    public Rect Bounds
    {
        get => _givenBounds ?? MeasureBounds();
        set => _givenBounds = value;
    }

    /// <summary>How far the view has gone, from (0, 0) at the content's top left to (1, 1) at its bottom right.</summary>
    public Vector2 DragAmount => AmountIn(TravelIn(BarBounds));

    /// <summary>Whether there is more content than the view shows.</summary>
    public virtual bool shouldMove => !Restrict || (TravelIn(Bounds).Size * Axes).Length() > Tolerance;

    /// <summary>The content as the scroll bars show it.</summary>
    protected virtual Rect BarBounds => Bounds;

    /// <summary>The size of the view, less its soft edges.</summary>
    protected Vector2 ViewSize => Sheet.ClipSize - (Sheet.Clip == ClipMode.Soft ? 2 * Sheet.Softness : Vector2.Zero);

    /// <summary>1 on each axis along which the view moves, else 0.</summary>
    protected internal Vector2 Axes =>
        new(Movement == Movement.Vertical ? 0 : 1, Movement == Movement.Horizontal ? 0 : 1);

    /// <summary>Has the widgets measured again. Adding, removing or switching a node does so by itself.</summary>
    public void InvalidateBounds() => _measuredAt = null;

    /// <summary>Moves the content by a distance in local space.</summary>
    public virtual void MoveRelative(Vector2 relative)
    {
        Shift(relative);
        UpdateScrollbars(false);
    }

    /// <summary>Moves the content by a distance in world space.</summary>
    public void MoveAbsolute(Vector2 absolute) => MoveRelative(Vector2.TransformNormal(absolute, Flat.Inverse(Node)));

    /// <summary>Stops all motion and jumps to a <see cref="DragAmount"/>.</summary>
    public virtual void SetDragAmount(float x, float y, bool updateScrollbars)
    {
        Halt();
        Shift(WayTo(new Vector2(x, y), TravelIn(Bounds)) * Axes);
        if (updateScrollbars)
            UpdateScrollbars(false);
    }

    /// <summary>Measures the content and jumps to its <see cref="ContentPivot"/>.</summary>
    public void ResetPosition()
    {
        InvalidateBounds();
        SetDragAmount(ContentPivot.Fraction().X, 1 - ContentPivot.Fraction().Y, true);
    }

    /// <summary>Makes the bars show where the view is and how much of the content it covers.</summary>
    public virtual void UpdateScrollbars(bool recalculateBounds)
    {
        if (recalculateBounds)
            InvalidateBounds();

        var bounds = BarBounds;
        var amount = AmountIn(TravelIn(bounds));
        var share = ViewSize / Vector2.Max(bounds.Size, ViewSize);
        _shown = (Sheet.ClipOffset, bounds);
        HorizontalBar.OrNull()?.Show(amount.X, share.X);
        VerticalBar.OrNull()?.Show(amount.Y, share.Y);
        Moved?.Invoke();
    }

    public IEnumerable<string> FindFaults()
    {
        if (Node.Get<Sheet>() is not { Clip: not ClipMode.None, ClipSize: { X: > 0, Y: > 0 } })
            yield return "A scroll view needs a Sheet with a clip mode and a clip size on its node.";
    }

    protected override void OnCreate()
    {
        // Without this a drag that starts between two items would fall through.
        Sheet.ClipMoved += CoverView;
        Sheet.ClipMoved += FollowWindow;
        CoverView(Sheet);
    }

    // A window that changed while the view was hidden.
    protected override void OnEnable() => FollowWindow(Sheet);

    /// <summary>
    /// Moves the content as far as the clip's corner at the <see cref="ContentPivot"/> has moved along the axes of the
    /// view, when the clip has grown or shrunk with the window, so that the content keeps to its start.
    /// </summary>
    protected virtual void FollowGrowth(Vector2 shift)
    {
        foreach (var child in Node.Children)
            child.At += shift;

        InvalidateBounds();
        RestrictWithinBounds(instant: true);
    }

    protected override void OnDisable()
    {
        _isHeld = false;
        Momentum = Vector2.Zero;
    }

    protected override void OnLateFrame()
    {
        if (!_isHeld)
            Coast();

        // Screens also scroll by setting the clip offset, and change the content without a word.
        if (_shown != (Sheet.ClipOffset, BarBounds))
            UpdateScrollbars(false);
    }

    /// <summary>Moves the node and the clip offset, and tells nobody.</summary>
    protected void Shift(Vector2 relative)
    {
        Node.At += relative;
        Sheet.ClipOffset -= relative;
    }

    private void FollowWindow(Sheet sheet)
    {
        var growth = sheet.ClipSize - sheet.GivenClipSize;
        if (growth == _fittedGrowth)
            return;

        var corner = ContentPivot.Fraction() - new Vector2(0.5f);
        var shift = (growth - _fittedGrowth) * corner * Axes;
        _fittedGrowth = growth;
        FollowGrowth(shift);
    }

    private void CoverView(Sheet sheet)
    {
        var area = HitArea.For(Node);
        (area.Center, area.Size) = (sheet.ClipRect.Center, sheet.ClipRect.Size);
    }

    private Rect MeasureBounds()
    {
        if (_measuredAt != World.Current.StructureVersion)
            (_measuredBounds, _measuredAt) = (WidgetBounds.Of(Node), World.Current.StructureVersion);

        return _measuredBounds;
    }

    /// <summary>The clip offsets at which the view shows nothing but content.</summary>
    private Rect TravelIn(Rect bounds)
    {
        var least = bounds.Min + ViewSize / 2 - Sheet.ClipCenter;
        var most = bounds.Max - ViewSize / 2 - Sheet.ClipCenter;

        // Along an axis on which the content fits, the two have crossed, and the pivot picks the one place to rest.
        var rest = Vector2.Lerp(least, most, ContentPivot.Fraction());
        return Rect.Between(Vector2.Min(least, rest), Vector2.Max(most, rest));
    }

    private Vector2 AmountIn(Rect travel)
    {
        var gone = new Vector2(Sheet.ClipOffset.X - travel.Min.X, travel.Max.Y - Sheet.ClipOffset.Y);
        return Vector2.Clamp(gone / Vector2.Max(travel.Size, new Vector2(Tolerance)), Vector2.Zero, Vector2.One);
    }

    private Vector2 WayTo(Vector2 amount, Rect travel) =>
        Sheet.ClipOffset - (travel.Min + travel.Size * new Vector2(amount.X, 1 - amount.Y));

    private void Follow(ref ScrollBar? slot, ScrollBar? bar)
    {
        slot?.View = null;
        slot = bar;
        slot?.View = this;
    }
}
