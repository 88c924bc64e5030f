/*
 * Opens and closes the bank window, holds the payee and amount of the transfer in progress, and
 * sends the transfer and the payee deletions to the server. Show takes the input locks, resets the
 * transfer and plays the opening animations. Hide plays the closing of the current page and ends
 * in OnClosed, which switches the panel off. OnPanelDisable gives the locks back, also when the
 * panel goes off without Hide. _nowTabFlag holds the current page, and _isLocking tells whether a
 * Show still has locks to return.
 */
namespace Game.Gui.Panel;

/// <summary>The gold bank's window: the transfer form, the receipt, the history, and the popups over them.</summary>
public sealed partial class PanelGoldBank : PanelBase
{
    private const string CoverMessage = "SetPanelActive";

    [Bind] private UiGoldBankInfo _uiGoldBankInfo = null!;
    [Bind] private UiGoldBankTransferConfirm _uiGoldBankTransferConfirm = null!;
    [Bind] private UiGoldBankHistory _uiGoldBankHistory = null!;
    [Bind] private UiGoldBankPopupDirections _uiGoldBankPopupDirections = null!;
    [Bind] private UiGoldBankPopupEnterCode _uiGoldBankPopupEnterCode = null!;
    [Bind] private UiGoldBankPopupNotice _uiGoldBankPopupNotice = null!;
    [Bind] private UiGoldBankPopupTransferConfirm _uiGoldBankPopupTransferConfirm = null!;
    [Bind] private Button _enterBtn = null!;
    [Bind] private Label _enterLabel = null!;
    [Bind] private Node _uiSpriteMask = null!;
    [Bind] private Node _uiSpriteHistoryRemind = null!;

    private bool _isLocking;

    /// <summary>The payee of the transfer that is being confirmed.</summary>
    [Transient]
    public string PayeeName { get; set; } = "";

    /// <summary>
    /// InitData sets this to 0 and PayeeName to empty; SendTransfer sends both as they stand, so
    /// they have to be filled in before it is called.
    /// </summary>
    [Transient]
    public int TransferAmount { get; set; }

    /// <summary>
    /// The rate is a percentage and the division drops the fraction: 150 at a rate of 3 gives 450 /
    /// 100 = 4. The cast to long comes before the multiplication because an int would overflow
    /// there, for instance with 1,000,000,000 at a rate of 3.
    /// </summary>
    public long TransferFee =>
        (long)TransferAmount * VipDesignTable.GetFeeRateByVipRank(PlayerData.Instance.Info.VipRank) / 100;

    public UiGoldBankPopupNotice PopupNotice => _uiGoldBankPopupNotice;

    public UiGoldBankPopupTransferConfirm PopupTransferConfirm => _uiGoldBankPopupTransferConfirm;

    public UiGoldBankPopupDirections PopupDirections => _uiGoldBankPopupDirections;

    public UiGoldBankPopupEnterCode PopupEnterCode => _uiGoldBankPopupEnterCode;

    public Button EnterBtn => _enterBtn;

    protected override LockScope LocksWhileOpen => LockScope.UI | LockScope.UIDepth1;

    private static BankData Bank => PlayerData.Instance.Bank;

    /// <summary>Opens on the form, with <paramref name="name"/> as the payee.</summary>
    public void Show(string? name, Action? finishCb)
    {
        if (IsActive)
            return;

        // Set before the first lock is taken, so that OnPanelDisable releases the locks whenever
        // it runs from here on.
        _isLocking = true;
        LocksWhileOpen.Lock(LockKey.GOLD_BANK);
        InitData();
        _uiSpriteHistoryRemind.SetActive(Bank.TransferHistoryUpdated);
        // Enabling hides every GoldBankPart, so ShowForm has to come after it.
        SetActive(true);
        LockManager.Instance.LockAll(LockKey.GOLD_BANK_PLAY_TWEEN);

        // Four animations report; the panel counts as open after any three.
        var report = AfterReports(() =>
        {
            ShowTransferList();
            LockManager.Instance.UnlockAll(LockKey.GOLD_BANK_PLAY_TWEEN);
            finishCb?.Invoke();
            SceneManager.Instance.CurScene?.Node.Send(CoverMessage, false);
        });
        Play(_uiPlayTweenCloseBtn, InGroup, report);
        ShowForm(name, report);
    }

    public void Hide(Action? finishCb)
    {
        // The flag is cleared before the animation starts, so a second Hide during the closing
        // finds None and logs an error instead of closing twice. The local keeps the page for
        // PlayClosing.
        var page = _nowTabFlag;
        _nowTabFlag = TabPage.None;
        if (page == TabPage.None)
            Log.Error("unknown tab status");
        else
            PlayClosing(page, () => OnClosed(finishCb));

        CheckUpdateTransferPayeeList();
    }

    public void InitData()
    {
        TransferAmount = 0;
        PayeeName = "";
        _nowTabFlag = TabPage.Transfer;
    }

    public void ShowPopupMask() => _uiSpriteMask.SetActive(true);

    public void HidePopupMask() => _uiSpriteMask.SetActive(false);

    public void ShowTransferList()
    {
        if (Bank.HasTransferToAccept())
            PopupNotice.Show(null);
    }

    /// <summary>Sends the confirmed transfer. The page stays until the answer, so that its outcome is seen.</summary>
    public void SendTransfer()
    {
        LockManager.Instance.LockAll(LockKey.GOLD_BANK);
        RpcSender.BankTransfer(PayeeName, TransferAmount);
    }

    public void CheckUpdateTransferPayeeList()
    {
        if (!Bank.GetPayeeListModifiedFlag())
            return;

        // The deleted payees are written to JSON before ClearDeletedPayeeList empties the list;
        // the other way round, the request would carry none.
        Bank.SetPayeeListModifiedFlag(false);
        RpcSender.BankUpdateTransferPayeeList(Json.Write(new JsonArray([.. Bank.GetDeletedPayeeList()])));
        Bank.ClearDeletedPayeeList();
    }

    public void OnCloseBtnClick()
    {
        ButtonPress.Report(TracePointDesignTable.PANEL_BANK_CLOSE_BTN);
        Hide(null);
    }

    public void OnClickVipBtn()
    {
        ButtonPress.Report(TracePointDesignTable.PANEL_BANK_VIP_BTN);
        TracePointer.Instance.AddLog(TracePointDesignTable.PANEL_BANK_SHOW_DEPOSIT);
        DepositManager.Instance.RequestDeposit();
    }

    public void OnClickVipLvBtn()
    {
        ButtonPress.Report(TracePointDesignTable.PANEL_BANK_VIP_LV_BTN);
        SceneGlobal.Instance.PanelVipList?.Show();
    }

    public void OnClickMobileBtn()
    {
        ButtonPress.Report(TracePointDesignTable.PANEL_BANK_GO_PHONE_IDENTIFY);
        // The callback runs from OnClosed, so phone identification starts once the panel is off.
        Hide(() => SceneGlobal.Instance.PanelTitleBar?.OnBtnPhoneIdentifyClick());
    }

    protected override void OnPanelEnable()
    {
        foreach (var view in Node.GetAllInChildren<GoldBankPart>(includeInactive: true))
            view.Node.SetActive(false);

        HidePopupMask();
        Highlight(TabPage.Transfer);
        Listen(Bank.Event, BankEventType.ReplyTransfer, ReplyTransfer);
        Listen(Bank.Event, BankEventType.ReplyTransferHistory, ReplyTransferHistory);

        // Heard here, since the popup may have been closed by the time an answer is refused.
        Listen(Bank.Event, BankEventType.ReplyUpdateTransfer, PopupNotice.ReplyUpdateTransfer);
    }

    // The panel can also be switched off from outside, in the middle of anything.
    protected override void OnPanelDisable()
    {
        if (!_isLocking)
            return;

        _isLocking = false;
        _nowTabFlag = TabPage.None;
        foreach (var player in Node.GetAllInChildren<TweenPlayer>(includeInactive: true))
            player.Abandon();

        PopupTransferConfirm.RemoveTelephoneVerifyEventListener();
        // These match the locks of Show and SendTransfer. All are released whichever are held,
        // since the panel may go in mid-animation or before a transfer is answered.
        LocksWhileOpen.Unlock(LockKey.GOLD_BANK);
        LockManager.Instance.UnlockAll(LockKey.GOLD_BANK);
        LockManager.Instance.UnlockAll(LockKey.GOLD_BANK_PLAY_TWEEN);
    }

    private void OnClosed(Action? finishCb)
    {
        SetActive(false);
        finishCb?.Invoke();
        // Read after the callback, so that the scene that is current by then gets the message,
        // even if the callback changed it.
        if (SceneManager.Instance.CurScene is not { } scene)
            return;

        if (scene.SceneName.Contains("derby"))
            scene.CloseCurSubScene();

        scene.Node.Send(CoverMessage, true);
    }
}
