namespace Game.Gui.Component;

/// <summary>
/// A card of the bonus games' frame that slides in when shown and out when hidden, with one button that the card also
/// presses by itself 5 s after it appears. <see cref="BtnCb"/> runs once per assignment, click or timer.
/// </summary>
public abstract class UiSlotBonusCard : Engine.Component
{
    protected const float AutoPressSeconds = 5;

    [Bind] private MoveTween? _moveInPosTween;
    [Bind] private MoveTween? _moveOutPosTween;
    [Bind] private Button _btn = null!;

    private bool _needMoveInAndOut;

    public Action? BtnCb { get; set; }

    public Action? EnableCb { get; set; }

    public Action? DisbleCb { get; set; }

    public void OnClickBtn()
    {
        var pressed = BtnCb;
        BtnCb = null;
        pressed?.Invoke();
        if (IsCallPending(nameof(OnClickBtn)))
            CancelCall(nameof(OnClickBtn));
    }

    public void Hide()
    {
        if (_needMoveInAndOut && _moveOutPosTween != null)
        {
            _moveOutPosTween.Finished.AddOnce(() =>
            {
                if (Node.ActiveInTree)
                    Node.SetActive(false);
            });
            _moveOutPosTween.Restart();
            return;
        }

        Node.SetActive(false);
    }

    /// <summary>Shows the card; it presses its own button later unless <paramref name="waits"/>.</summary>
    protected void Open(bool waits)
    {
        _needMoveInAndOut = true;
        Node.SetActive(true);
        if (!waits)
            CallAfter(nameof(OnClickBtn), AutoPressSeconds);
    }

    protected void Close()
    {
        CancelCall(nameof(OnClickBtn));
        _needMoveInAndOut = false;
        Node.SetActive(false);
    }

    private bool _bound;

    protected override void OnEnable()
    {
        if (!_bound)
        {
            _btn.Clicked.Add(OnClickBtn);
            _bound = true;
        }

        if (!_needMoveInAndOut)
        {
            EnableCb?.Invoke();
            return;
        }

        if (_moveInPosTween == null)
            return;

        _moveInPosTween.Finished.AddOnce(() => EnableCb?.Invoke());
        _moveInPosTween.Restart();
    }

    protected override void OnDisable() => DisbleCb?.Invoke();
}
