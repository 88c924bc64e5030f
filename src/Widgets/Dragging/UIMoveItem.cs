namespace Widgets;

/// <summary>
/// Makes a widget draggable, or, with <see cref="mSprite"/>, a copy of that sprite, and reports the drag's start, moves
/// and drop through <see cref="Event"/> instead of acting on the drop itself: the screen that owns it decides.
/// </summary>
public sealed class UIMoveItem : Component, IInputReceiver
{
    /// <summary>No pointer drags the item.</summary>
    public const int NoTouch = int.MinValue;

    public enum Restriction
    {
        None = 0,
        Horizontal = 1,
        Vertical = 2,
        PressAndHold = 3,
    }

    public Restriction restriction { get; set; }

    /// <summary>When set, a drag moves a copy of this sprite's node, and the item stays where it is.</summary>
    public Sprite? mSprite { get; set; }

    public MoveItemEvents Event { get; } = new();

    public float pressAndHoldDelay { get; set; } = 1;

    /// <summary>True on a copy that a drag made; the copy goes when it is dropped.</summary>
    public bool cloneOnDrag { get; set; }

    public int mTouchID { get; private set; } = NoTouch;

    public double mPressTime { get; private set; }

    /// <summary>On a copy: the item that it was copied for.</summary>
    public Node? source { get; set; }

    private Node? mParent;

    /// <summary>The item whose <see cref="Event"/> hears the drag.</summary>
    private UIMoveItem Owner => source.OrNull()?.Get<UIMoveItem>() ?? this;

    void IInputReceiver.OnPress(bool isPressed)
    {
        if (isPressed)
            mPressTime = Clock.Real;
    }

    void IInputReceiver.OnDragStart()
    {
        if (!Enabled || mTouchID != NoTouch)
            return;

        var moved = Pointer.Current.TotalDelta;
        bool refused = restriction switch
        {
            Restriction.PressAndHold => Clock.Real < mPressTime + pressAndHoldDelay,
            Restriction.Vertical => Math.Abs(moved.X) > Math.Abs(moved.Y),
            Restriction.Horizontal => Math.Abs(moved.X) < Math.Abs(moved.Y),
            _ => false,
        };
        if (refused)
            return;

        if (mSprite.OrNull() is not { } sprite)
        {
            OnDragDropStart();
            return;
        }

        var copy = sprite.Node.Copy(Node.Parent);
        copy.Position = new Vector3(Pointer.Current.PointIn(Node.Parent ?? Node), 0);
        (copy.Rotation, copy.Scale) = (sprite.Node.Rotation, sprite.Node.Scale);
        Pointer.Current.Dragged = copy;
        var moving = copy.GetOrAdd<UIMoveItem>();
        (moving.cloneOnDrag, moving.source, moving.mSprite) = (true, Node, null);
        moving.OnDragDropStart();
        Event.Dispatch(MoveItemEvent.ITEM_ON_DRAG, new MoveItemEvent(Node, copy));
    }

    void IInputReceiver.OnDrag(Vector2 delta)
    {
        if (Enabled && mTouchID == Pointer.Current.Id)
            OnDragDropMove(delta);
    }

    void IInputReceiver.OnDragEnd()
    {
        if (Enabled && mTouchID == Pointer.Current.Id)
            OnDragDropRelease(Pointer.Current.Over);
    }

    protected override void OnCreate() => HitArea.For(Node);

    public void OnDragDropStart()
    {
        HitArea.For(Node).Enabled = false;
        mTouchID = Pointer.Current.Id;
        mParent = Node.Parent;
        Node.Position = Node.Position with { Z = 0 };
    }

    public void OnDragDropMove(Vector2 delta)
    {
        Node.WorldPosition += new Vector3(delta, 0);
        Owner.Event.Dispatch(MoveItemEvent.ITEM_ON_MOVE, new MoveItemEvent(Owner.Node, Node));
    }

    /// <summary>Reports the drop, then takes a copy away, or hangs the item under the zone or back where it was.</summary>
    public void OnDragDropRelease(Node? surface)
    {
        var zone = surface.OrNull()?.GetInParents<DropZone>();
        Owner.Event.Dispatch(MoveItemEvent.ITEM_ON_DROP, new MoveItemEvent(Owner.Node, Node, zone?.Node));
        if (cloneOnDrag)
        {
            cloneOnDrag = false;
            Node.Destroy();
            return;
        }

        mTouchID = NoTouch;
        HitArea.For(Node).Enabled = true;
        Node.SetParent(zone == null ? mParent : zone.Holder ?? zone.Node, keepWorld: zone != null);
        Node.Position = Node.Position with { Z = 0 };
    }
}
