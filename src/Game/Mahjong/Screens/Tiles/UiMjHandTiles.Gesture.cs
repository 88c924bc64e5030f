namespace Game.Gui.Component;

/// <summary>The own seat's discard: a tap, or a drag past the discard line.</summary>
public sealed partial class UiMjHandTiles
{
    /// <summary>What the touch callback gets for the drawn tile.</summary>
    public const int DrawnTileIndex = -1;

    /// <summary>The hint that points at no tile.</summary>
    public const int NoDirective = -1;

    private const float ChosenRise = 60;
    private const float DragRise = 50;
    private const float ArrowHeight = -162;
    private const float NearlyPaused = 0.01f;

    /// <summary>How many depths a dragged tile is raised above its neighbours.</summary>
    [Bind] private int _addDragDepth = 2;

    private Action<int>? _touchCb;
    private UiMjTile? _pickTile;
    private UiMjTile? _currentTile;
    private UiMjTile? _hoverTile;
    private Vector2 _mLastPos;
    private int _mTouchID;
    private bool _mDraged;
    private bool _mPressed;

    /// <summary>Places the discard line, relative to a row that stands at the centre of the screen.</summary>
    public Vector2 discardPosition { get; set; } = new(0, -200);

    [Bind] public Node? directiveArrow { get; set; }

    [Transient]
    public bool TouchActive { get; set; }

    /// <summary>
    /// The callback gets the discarded tile's place in the visible hand, or <see cref="DrawnTileIndex"/>.
    /// </summary>
    public void SetTouchCb(Action<int>? touchCb) => _touchCb = touchCb;

    public void SetTouchActive(bool active)
    {
        if (TouchActive == active)
            return;

        // Time may run out in the middle of a drag.
        if (_mPressed && _pickTile != null)
            SnapBack(_pickTile);

        TouchActive = active;
        ForgetPress();
        Unhover();
    }

    public bool IsTileCanPick(uint tileNum) => _canNotThrowTiles?.Contains(tileNum) != true;

    /// <summary>
    /// Points the hint arrow at a tile of this number, the drawn one by preference; a negative one hides it.
    /// </summary>
    public void SetDiscardDirective(int tileNum)
    {
        if (directiveArrow == null)
            return;

        var target = Window.Prepend(takeTile).FirstOrDefault(slot => slot.CurrentTileNum == tileNum);
        directiveArrow.SetActive(target != null);
        if (target != null)
            directiveArrow.At = new Vector2(target.Node.At.X, ArrowHeight);
    }

    public void ChooseTileAction(UiMjTile tile) => Slide(tile, 0, ChosenRise);

    public void UnChooseTileAction(UiMjTile tile) => Slide(tile, ChosenRise, 0);

    public void OnTilePress(Node obj, bool pressed)
    {
        var touch = Pointer.Current;
        if (!TouchActive || touch.Id is Pointer.RightButton or Pointer.MiddleButton || Clock.Scale is > 0 and < NearlyPaused)
            return;

        if (pressed && !_mPressed)
            Press(obj.GetInParents<UiMjTile>()!, touch);
        else if (!pressed && HeldBy(touch) is { } tile)
            Release(tile);
    }

    /// <summary>Warms the body of a tile under the pointer while it may be discarded, so that it is plain what a click takes.</summary>
    public void OnTileHover(Node obj, bool isOver)
    {
        if (obj.GetInParents<UiMjTile>() is not { } tile)
            return;

        if (!isOver)
        {
            if (tile == _hoverTile)
                Unhover();

            return;
        }

        Unhover();
        if (!TouchActive || _mPressed || tile.CurrentState != UiMjTile.State.STAND || !IsTileCanPick(tile.CurrentTileNum))
            return;

        _hoverTile = tile;
        tile.SetTileBgColor(UiMjTile.Hovered);
    }

    public void OnTileDragStart(Node obj)
    {
        if (HeldBy(Pointer.Current) is not { } tile)
            return;

        _currentTile = tile;
        tile.FinishAnimations();
        tile.Lift(_addDragDepth);
        obj.At += new Vector2(0, DragRise);
    }

    public void OnTileDrag(Node obj, Vector2 delta)
    {
        var touch = Pointer.Current;
        if (HeldBy(touch) is not { } tile)
            return;

        touch.ClickRule = ClickRule.ByDistance;
        var point = touch.PointIn(tile.Node);
        if (_mDraged)
            obj.At += point - _mLastPos;

        _mLastPos = point;
        _mDraged = true;
    }

    /// <summary>Flies a tile from where it is to the discard display, and leaves its slot looking empty.</summary>
    public void MoveOutToDiscard(UiMjTile? tile, Action? MoveDoneCb)
    {
        if (tile?.stand is not { } view)
            return;

        tile.FinishAnimations();
        var target = tile.ToLocal(discardTile.OriginalStandPos);
        tile.PlayMoveOut(view.At, target, 1, 0, view.Scale.AsVector2(), discardTile.OriginalStandLocalScale, () =>
        {
            tile.ReturnHome();
            MoveDoneCb?.Invoke();
        });
    }

    public void PickTile()
    {
        var tile = _currentTile;
        _currentTile = null;
        if (tile == takeTile)
            _touchCb?.Invoke(DrawnTileIndex);
        else if (tile != null && Window.IndexOf(tile) is >= 0 and var index)
            _touchCb?.Invoke(index);
    }

    private static void SnapBack(UiMjTile tile)
    {
        tile.Lift(0);
        tile.ReturnHome();
    }

    private void ListenToTouches(UiMjTile slot)
    {
        if (slot is not { tilePos: UiMjTile.TilePos.MAIN, tileType: UiMjTile.TileType.HAND, stand: { } view })
            return;

        var listener = QVUIEventListener.Get(view);
        listener.onPress = OnTilePress;
        listener.onHover = OnTileHover;
        listener.onDragStart = OnTileDragStart;
        listener.onDrag = OnTileDrag;
    }

    private void ResetTouch()
    {
        TouchActive = false;
        _touchCb = null;
        ForgetPress();
        Unhover();
        directiveArrow?.SetActive(false);
    }

    private void ForgetPress()
    {
        (_pickTile, _currentTile) = (null, null);
        (_mPressed, _mDraged) = (false, false);
    }

    // The body goes back to what the hand gave it: grey for a barred tile, else white.
    private void Unhover()
    {
        if (_hoverTile is { } tile && tile.Node != null)
            tile.SetGreyed(!IsTileCanPick(tile.CurrentTileNum));

        _hoverTile = null;
    }

    private UiMjTile? HeldBy(Pointer touch) => TouchActive && _mPressed && touch.Id == _mTouchID ? _pickTile : null;

    private void Press(UiMjTile tile, Pointer touch)
    {
        if (!IsTileCanPick(tile.CurrentTileNum))
            return;

        if (_currentTile != null && _currentTile != tile)
            UnChooseTileAction(_currentTile);

        Unhover();
        _pickTile = tile;
        (_mPressed, _mDraged, _mTouchID) = (true, false, touch.Id);
    }

    private void Release(UiMjTile tile)
    {
        _mPressed = false;
        if (_mDraged && !IsPastDiscardLine(tile))
        {
            SnapBack(tile);
            _currentTile = null;
            return;
        }

        tile.Lift(0);
        _currentTile = tile;
        TouchActive = false;
        MoveOutToDiscard(tile, PickTile);
    }

    // The row's own position counts twice here, which is why the row stays at the centre of the screen.
    private bool IsPastDiscardLine(UiMjTile tile)
    {
        var line = Node.ToWorld(Node.WorldPosition + new Vector3(discardPosition, 0));
        return tile.stand?.At.Y > tile.ToLocal(line).Y;
    }

    private void Slide(UiMjTile tile, float fromRise, float toRise)
    {
        var home = tile.OriginalStandLocalPos;
        if (TouchActive)
            tile.PlayMoveIn(home + new Vector2(0, fromRise), home + new Vector2(0, toRise), 1, 1, null);
    }
}
