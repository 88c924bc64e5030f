/*
 * Shows one mail at a time in a popup that is used again for the next. The three methods for the
 * kinds of mail go through Open, which stores the texts and callbacks, takes the lock and plays
 * the popup in; each then switches on the nodes it needs. A button runs its callback through Press
 * and then Hide, which deactivates the panel after the closing tween. The _isShown flag turns away
 * a second mail while one is open, and lets OnPanelDisable tell a normal close from one forced
 * from outside.
 */
namespace Game.Gui.Panel;

/// <summary>
/// A mail, opened: its text, and the first attachment with a button to take it, or a button to delete it.
/// </summary>
public sealed class PanelMessageDetail : PanelBase
{
    private const string TweenKey = "MessageDetailTween";

    [Bind] private TweenPlayer _uiPlayTween = null!;
    [Bind] private Node _withIcon = null!;
    [Bind] private Node _withoutIcon = null!;
    [Bind] private Label _titleLabel = null!;
    [Bind] private Label _timeLabel = null!;
    [Bind] private Label _getContentsLabel = null!;
    [Bind] private Label _deleteContentsLabel = null!;
    [Bind] private Button _btnGet = null!;
    [Bind] private Label _btnGetName = null!;
    [Bind] private Button _btnDelete = null!;
    [Bind] private Label _btnDeleteName = null!;
    [Bind] private Button _btnClose = null!;
    [Bind] private Sprite _iconSprite = null!;
    [Bind] private Sprite _iconMM = null!;
    [Bind] private Node _iconStamp = null!;
    [Bind] private Label _itemAmount = null!;
    [Bind] private ScrollView _withIconScrollView = null!;
    [Bind] private ScrollView _withoutIconScrollView = null!;

    /// <summary>
    /// The main action of the open mail, used by the get and the delete button alike, since only
    /// one of their views is on.
    /// </summary>
    private Action? _btnCb;
    private Action? _closeBtnCb;
    private bool _enteringTweenReady;
    private bool _isShown;

    /// <summary>Runs once when the popup is next hidden.</summary>
    public Action? FinishedCallback { get; set; }

    /// <summary>
    /// True as soon as Hide starts, while the closing tween may still run; FinishedCallback comes
    /// later, when the panel is disabled.
    /// </summary>
    public bool IsDone => !_isShown;

    protected override LockScope LocksWhileOpen => LockScope.UI | LockScope.SystemUI;

    public void ShowWithIconMessage(
        string title, string time, string content, string iconName, string amount, Action getBtnCb, Action? closeBtnCb)
    {
        // With a mail already open nothing is changed, so its text and callbacks stay matched.
        if (!Open(title, time, getBtnCb, closeBtnCb))
            return;

        FillWithAttachment(content, amount);
        // All three icon nodes are set for each mail with an attachment, as the popup would
        // otherwise keep the icons of the last one.
        _iconSprite.Node.SetActive(true);
        _iconSprite.SpriteName = iconName;
        _iconMM.Node.SetActive(false);
        _iconStamp.SetActive(false);
    }

    public void ShowWithMMIconMessage(
        string title, string time, string content, uint caseNo, string amount, Action getBtnCb, Action? closeBtnCb)
    {
        if (!Open(title, time, getBtnCb, closeBtnCb))
            return;

        FillWithAttachment(content, amount);
        _iconSprite.Node.SetActive(false);
        _iconMM.Node.SetActive(true);
        GameFunc.SetMMIconAtlas(_iconMM, (int)caseNo, 0);
        _iconStamp.SetActive(true);
    }

    public void ShowWithoutIconMessage(
        string title, string time, string content, Action deletebtnCb, Action? closeBtnCb)
    {
        if (!Open(title, time, deletebtnCb, closeBtnCb))
            return;

        // The counterpart of FillWithAttachment: one view goes off and the other on, each with its
        // own text label and scroll view.
        _withIcon.SetActive(false);
        _withoutIcon.SetActive(true);
        _deleteContentsLabel.Text = content;
        _btnDeleteName.Text = DefString.GetString(TextId.MailDelete);
        _withoutIconScrollView.ResetPosition();
    }

    /// <summary>
    /// Brings the popup back with the texts and callbacks of the last Open; one already shown is
    /// not played in again.
    /// </summary>
    public void Show()
    {
        WndTypeManager.Instance.NowWndType = WndType.Message;
        if (!_isShown)
            PlayIn();
    }

    public void Hide()
    {
        if (!_isShown)
            return;

        // Cleared before the tween, so that a second Hide returns at once and the disabling at the
        // end does not unlock again.
        _isShown = false;
        LocksWhileOpen.Unlock(LockKey.MESSAGE_POPUP);
        // The header returns and the panel goes off only after the tween; SetActive(false) then
        // leads to OnPanelDisable and FinishedCallback.
        _uiPlayTween.PlayLocked(TweenKey, false, () =>
        {
            SceneGlobal.Instance.PanelTitle?.Show();
            SetActive(false);
        });
    }

    protected override void OnPanelAwake()
    {
        // The lambdas read the callback fields at the press, so they are attached once and still
        // serve each later mail.
        QVUIEventListener.Get(_btnGet.Node).onClick = _ => Press(TracePointDesignTable.MAIL_DETAIL_GET, _btnCb);
        QVUIEventListener.Get(_btnDelete.Node).onClick = _ => Press(TracePointDesignTable.MAIL_DETAIL_DELETE, _btnCb);
        QVUIEventListener.Get(_btnClose.Node).onClick = _ =>
            Press(TracePointDesignTable.MAIL_DETAIL_CLOSE, _closeBtnCb);
    }

    protected override void OnPanelDisable()
    {
        // The first disabling belongs to the loading and must not use up the callback.
        if (!_enteringTweenReady)
        {
            _enteringTweenReady = true;
            return;
        }

        // Taken out before the call, so that it runs once and a callback set during the call is
        // kept for the next close.
        var finished = FinishedCallback;
        FinishedCallback = null;
        finished?.Invoke();
        if (!_isShown)
            return;

        // Hidden from outside, as when the scene changes: nothing stays locked.
        _isShown = false;
        LocksWhileOpen.Unlock(LockKey.MESSAGE_POPUP);
    }

    private bool Open(string title, string time, Action main, Action? close)
    {
        // Checked before anything is written; the callers must stop on false, or they would fill
        // in a mail that is not the open one.
        if (_isShown)
            return false;

        SceneGlobal.Instance.PlaySound(SoundName.SYS_UI);
        LocksWhileOpen.Lock(LockKey.MESSAGE_POPUP);
        (_btnCb, _closeBtnCb) = (main, close);
        _titleLabel.Text = title;
        _timeLabel.Text = time;
        PlayIn();
        return true;
    }

    /// <summary>
    /// The panel is activated before its tween starts, and the header stays hidden until Hide has
    /// finished.
    /// </summary>
    private void PlayIn()
    {
        _isShown = true;
        SetActive(true);
        SceneGlobal.Instance.PanelTitle?.Hide(true);
        _uiPlayTween.PlayLocked(TweenKey, true);
    }

    private void FillWithAttachment(string content, string amount)
    {
        _withIcon.SetActive(true);
        _withoutIcon.SetActive(false);
        _getContentsLabel.Text = content;
        _itemAmount.Text = amount;
        _btnGetName.Text = DefString.GetString(TextId.MailGet);
        _withIconScrollView.ResetPosition();
    }

    /// <summary>
    /// The action runs while _isShown is still true, so an attempt to open another mail from it
    /// would be turned away. A null action, as for a close button without a callback, just hides
    /// the popup.
    /// </summary>
    private void Press(int tracePoint, Action? action)
    {
        TracePointer.Instance.AddLog(tracePoint);
        SceneGlobal.Instance.PlaySound(SoundName.GAME_CLICK);
        action?.Invoke();
        Hide();
    }
}
