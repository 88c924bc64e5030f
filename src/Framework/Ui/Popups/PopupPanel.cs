namespace Game.Gui.Panel;

/// <summary>
/// A popup that opens and closes with a locked tween, and locks what lies behind it for as long as it is open,
/// however it comes to be closed.
/// </summary>
public abstract class PopupPanel(string tweenKey, string lockKey, LockScope locks) : PanelBase
{
    [Bind] private TweenPlayer _playTween = null!;
    private bool _isLocking;
    private int _timesOpened;
    private double _openedAt;

    public bool IsDone => !IsActive;

    /// <summary>Runs once when the closing tween has ended. It may open the popup again.</summary>
    [Transient]
    public Action? CloseCb { get; set; }

    /// <summary>From the start of the closing tween on, clicks and further calls of Hide count for nothing.</summary>
    protected bool IsClosing { get; private set; }

    protected override LockScope LocksWhileOpen => locks;

    protected virtual LockScope TweenLocks => LockScope.All;

    /// <summary>The button that Enter presses: the popup's only one, or none when it has several.</summary>
    protected virtual Button? OnlyButton
    {
        get
        {
            var shown = Node.GetAllInChildren<Button>().Where(button => button.Enabled && button.Node.ActiveInTree);
            return shown.Take(2).ToList() is [var only] ? only : null;
        }
    }

    public virtual void Hide()
    {
        if (!IsActive || IsClosing)
            return;

        IsClosing = true;
        PlayTweener(false, FinishClosing);
    }

    /// <summary>Closes the popup at once, without its callback.</summary>
    public virtual void ClosePanel()
    {
        IsClosing = false;
        SetActive(false);
    }

    /// <summary>Plays the opening or the closing tween, in place of one that is running.</summary>
    public void PlayTweener(bool isForward, Action? finishCb)
    {
        _playTween.Abandon();
        _playTween.PlayLocked(tweenKey, isForward, finishCb, TweenLocks);
    }

    protected void Open()
    {
        _timesOpened++;
        _openedAt = Clock.UnscaledTime;
        IsClosing = false;
        SetActive(true);
        Lock();
        PlayTweener(true, null);
    }

    /// <summary>Sounds a click, and tells whether it counts.</summary>
    protected bool TakeClick()
    {
        SceneGlobal.Instance.PlaySound(SoundName.GAME_CLICK);
        return IsActive && !IsClosing;
    }

    /// <summary>Cuts a closing tween short, so that its end does not fall on what is shown next.</summary>
    protected void FinishClosingNow()
    {
        if (!IsClosing)
            return;

        _playTween.Abandon();
        FinishClosing();
    }

    protected void Lock()
    {
        _isLocking = true;
        locks.Lock(lockKey);
    }

    protected void Unlock()
    {
        if (_isLocking)
            locks.Unlock(lockKey);

        _isLocking = false;
    }

    protected virtual void RunCloseCb()
    {
        var callback = CloseCb;
        CloseCb = null;
        Journal.Guard(callback);
    }

    protected override void OnPanelDisable() => Unlock();

    // A box with one button only tells something, and Enter answers it as a click would. The Enter that led to the
    // box does not, nor one that a popup above it has answered.
    protected override void OnPanelUpdate()
    {
        if (!Input.WasPressed(Key.Enter) || IsClosing || Clock.UnscaledTime - _openedAt < AppearGuardSeconds)
            return;

        if (OnlyButton is { } button && Survey.ClickPoint(button.Node) is not null && Input.Take(Key.Enter))
            button.OnClick();
    }

    private void FinishClosing()
    {
        var timesOpened = _timesOpened;
        RunCloseCb();
        if (timesOpened == _timesOpened)
            ClosePanel();
    }
}
