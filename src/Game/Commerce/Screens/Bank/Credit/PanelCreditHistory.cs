/*
 * Asks the server for a player's credit history and opens only when a successful reply arrives.
 * Show locks input, adds the listener, sends the request and prepares the tab and title;
 * ReplyBankGetCreditHistory unlocks, takes the UI and global locks, activates the panel and fills
 * it from Bank. OnPanelDisable gives those two locks back. _popupEnabled is true while the info
 * popup is open and keeps the tabs and the close button from acting. Both views animate through
 * PlayListTweener.
 */
namespace Game.Gui.Panel;

/// <summary>A player's credit with the bank, and the transfers that earned it.</summary>
public sealed partial class PanelCreditHistory : PanelBase
{
    [Bind] private TweenPlayer _mainViewTween = null!;
    [Bind] private TweenPlayer _infoViewTween = null!;
    [Bind] private Node _popupWindow = null!;
    [Bind] private Label _nameLabel = null!;
    [Bind] private Label _creditLabel = null!;
    [Bind] private Sprite _creditSprite = null!;

    private PlayTweenData? _mainViewTweenModule;
    private PlayTweenData? _infoViewTweenModule;
    private bool _popupEnabled;
    /// <summary>
    /// Set by Show and read when the hiding animation has finished: whether the title panel is to
    /// come back.
    /// </summary>
    private bool _afterHideToOpenTitle;
    /// <summary>
    /// True only between a successful reply and OnPanelDisable, while this panel holds the two
    /// locks taken by hand.
    /// </summary>
    private bool _isLocking;

    protected override LockScope LocksWhileOpen => LockScope.UI | LockScope.Global;

    private static BankData Bank => PlayerData.Instance.Bank;

    /// <summary>
    /// Without a module nothing plays and finishCb is not called, so work left to it, such as
    /// deactivating the panel, does not happen.
    /// </summary>
    public static void PlayListTweener(bool isForward, PlayTweenData? tweenModule, Action? finishCb)
    {
        if (tweenModule is null)
        {
            Log.Warn("playTween is null.");
            return;
        }

        int group = isForward ? tweenModule.ForwardTweenGroup : tweenModule.ReverseTweenGroup;
        tweenModule.PlayTween.PlayGroupLocked(group, tweenModule.GetLockKey(isForward), finishCb);
    }

    /// <summary>Asks for the history; the panel opens when it has come.</summary>
    public void Show(string playerName, string playerUid, bool afterHideToOpenTitle)
    {
        // Held until ReplyBankGetCreditHistory, which releases it before looking at the outcome,
        // so a failed request does not leave the input locked.
        LockManager.Instance.LockAll(LockKey.CREDIT_HISTORY_ALL);
        RpcListener(true);
        RpcSender.BankGetCreditHistory(playerUid);
        _afterHideToOpenTitle = afterHideToOpenTitle;
        InitUI();
        SetTitle(playerName);
    }

    public void Hide()
    {
        RpcListener(false);
        PlayListTweener(false, _mainViewTweenModule, () =>
        {
            SetActive(false);
            if (_afterHideToOpenTitle)
                SceneGlobal.Instance.PanelTitle?.Show();
        });
    }

    public void RpcListener(bool enabled)
    {
        // Removed first even when adding, so repeated Show calls leave one listener and one reply
        // is handled once.
        Bank.Event.RemoveListener(BankEventType.ReplyBankGetCreditHistory, ReplyBankGetCreditHistory);
        if (enabled)
            Bank.Event.AddListener(BankEventType.ReplyBankGetCreditHistory, ReplyBankGetCreditHistory);
    }

    public void ReplyBankGetCreditHistory(BankEvent e)
    {
        LockManager.Instance.UnlockAll(LockKey.CREDIT_HISTORY_ALL);
        if (!e.Succeeded)
        {
            SceneGlobal.Instance.PopupWndMgr.MsgBox.Show(DefString.GetString(TextId.RequestFailed));
            return;
        }

        SceneGlobal.Instance.PanelTitle?.Hide(true);
        _isLocking = true;
        LockManager.Instance.LockUI(LockKey.CREDIT_HISTORY_UI);
        LockManager.Instance.LockGlobal(LockKey.CREDIT_HISTORY_SYSTEM);
        SetActive(true);
        CloseInfo();
        PlayListTweener(true, _mainViewTweenModule, null);
        SetCreditHistory();
        SetCredit();
    }

    public void SetTitle(string playerName) => _nameLabel.Text = playerName;

    public void SetCredit()
    {
        var credit = Bank.SearchedCredit;
        _creditLabel.Text = credit.Type == CreditType.None ? $" ({credit.GetCredit()})" : "";
        _creditSprite.SpriteName = CreditType.GetSpriteName(credit.Type) ?? "";
    }

    public void OnInfoBtnClick()
    {
        if (_popupEnabled)
            return;

        _popupEnabled = true;
        PlayListTweener(true, _infoViewTweenModule, null);
    }

    /// <summary>
    /// CloseInfo runs as the animation's callback, so the tabs and the close button stay blocked
    /// until the popup has gone.
    /// </summary>
    public void OnPopupWindowConfirmBtnClick() => PlayListTweener(false, _infoViewTweenModule, CloseInfo);

    public void OnCloseBtnClick()
    {
        if (!_popupEnabled)
            Hide();
    }

    protected override void OnPanelAwake()
    {
        _mainViewTweenModule =
            new PlayTweenData(LockKey.CREDIT_HISTORY_TWEEN, _mainViewTween, forwardTweenGroup: 0, reverseTweenGroup: 1);
        _infoViewTweenModule =
            new PlayTweenData(LockKey.CREDIT_HISTORY_TWEEN, _infoViewTween, forwardTweenGroup: 0, reverseTweenGroup: 1);
    }

    protected override void OnPanelDisable()
    {
        // The panel may be disabled without having opened for a reply; unlocking then would
        // release locks that were not taken.
        if (!_isLocking)
            return;

        _isLocking = false;
        LockManager.Instance.UnlockUI(LockKey.CREDIT_HISTORY_UI);
        LockManager.Instance.UnlockGlobal(LockKey.CREDIT_HISTORY_SYSTEM);
    }

    private void CloseInfo()
    {
        _popupWindow.SetActive(false);
        _popupEnabled = false;
    }
}
