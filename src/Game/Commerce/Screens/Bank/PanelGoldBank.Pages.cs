/*
 * Moves the bank between its form, success and history pages, and plays the panel's closing. The
 * tab buttons take the GOLD_BANK lock, and EndPageChange lifts it when the new page is in or the
 * reply has failed. Animations run side by side, so AfterReports sets _tweenFinishCount and the
 * animations report to CheckAllTweener, which runs the next step when the count is used up. The
 * count is a single field, so only one such wait can be going at a time.
 */
namespace Game.Gui.Panel;

public sealed partial class PanelGoldBank
{
    private const int InGroup = 0;
    private const int OutGroup = 1;

    /// <summary>A page change waits for the frame, the enter button and the page itself.</summary>
    private const int PageReports = 3;

    [Bind] private Node _mdTweenObject = null!;
    [Bind] private UiGoldBankTabButton _transferBtn = null!;
    [Bind] private UiGoldBankTabButton _historyBtn = null!;
    [Bind] private TweenPlayer _uiPlayTweenMd = null!;
    [Bind] private TweenPlayer _uiPlayTweenEnterBtn = null!;

    /// <summary>Plays the close button together with the window that carries it.</summary>
    [Bind] private TweenPlayer _uiPlayTweenCloseBtn = null!;

    private TabPage _nowTabFlag;
    private int _tweenFinishCount;

    public enum TabPage
    {
        /// <summary>The panel is closed or closing.</summary>
        None = 0,
        Transfer = 1,
        History = 2,
        TransferSuccess = 3,
    }

    /// <summary>Counts one animation down, and runs <paramref name="finishCb"/> if it was the last awaited.</summary>
    public void CheckAllTweener(Action finishCb)
    {
        // With a count of 3 the calls see 3, 2 and 1, and the third runs finishCb. Later calls see
        // 0 or less and do nothing.
        if (_tweenFinishCount-- == 1)
            finishCb();
    }

    public void OnTabTransferBtnClick()
    {
        ButtonPress.Report(TracePointDesignTable.PANEL_BANK_TAB_TRANSFER_BTN);
        if (_nowTabFlag is not (TabPage.TransferSuccess or TabPage.History))
            return;

        // Read before TurnTo changes the flag, or ViewOf would give the form instead of the page
        // to hide.
        var leaving = ViewOf(_nowTabFlag);
        LockManager.Instance.LockAll(LockKey.GOLD_BANK);
        TurnTo(TabPage.Transfer);
        // AfterReports is called only once the old page is out, so the count starts with the
        // form's own three animations.
        leaving.Hide(() => ShowForm(null, AfterReports(() =>
        {
            ShowTransferList();
            EndPageChange();
        })));
    }

    public void OnTabHistoryBtnClick()
    {
        ButtonPress.Report(TracePointDesignTable.PANEL_BANK_TAB_HISTORY_BTN);
        if (_nowTabFlag == TabPage.History)
            return;

        // The page does not change yet: the lock stays on until ReplyTransferHistory has shown the
        // history or the request has failed.
        LockManager.Instance.LockAll(LockKey.GOLD_BANK);
        Bank.TransferHistoryUpdated = false;
        _uiSpriteHistoryRemind.SetActive(false);
        RpcSender.BankGetTransferHistory();
    }

    /// <summary>The enter button of the success page; on the form it belongs to the form.</summary>
    public void OnEnterBtnClick(Node go)
    {
        ButtonPress.Report(TracePointDesignTable.PANEL_BANK_OK_BTN);
        OnTabTransferBtnClick();
    }

    public void ReplyTransfer(BankEvent e)
    {
        // A success leads to its page only from the form; in the other cases no page change
        // follows, so the lock is lifted below.
        if (e.Succeeded && _nowTabFlag == TabPage.Transfer)
        {
            TurnTo(TabPage.TransferSuccess);
            LeavePage(_uiGoldBankInfo, ShowSuccess);
            return;
        }

        EndPageChange();
        if (e.Succeeded)
            Log.Error("must be in transfer tab");
        else
            ShowError(e.Code);
    }

    public void ReplyTransferHistory(BankEvent e)
    {
        // The "or" belongs to the pattern, so this asks for a success and either of the two pages.
        if (e.Succeeded && _nowTabFlag is TabPage.Transfer or TabPage.TransferSuccess)
        {
            var leaving = ViewOf(_nowTabFlag);
            TurnTo(TabPage.History);
            LeavePage(leaving, () => _uiGoldBankHistory.Show(EndPageChange));
            return;
        }

        EndPageChange();
        if (!e.Succeeded)
            ShowError(e.Code);
    }

    private static void EndPageChange() => LockManager.Instance.UnlockAll(LockKey.GOLD_BANK);

    private static void Play(TweenPlayer player, int group, Action report, bool forward = true)
    {
        // Subscribed before playing, so that an animation that ends at once is still counted.
        player.Finished.AddOnce(report);
        player.PlayGroup(group, forward);
    }

    /// <summary>Starts a count; the result is what each animation calls at its end.</summary>
    private Action AfterReports(Action followUp, int count = PageReports)
    {
        _tweenFinishCount = count;
        return () => CheckAllTweener(followUp);
    }

    private GoldBankView ViewOf(TabPage page) => page switch
    {
        TabPage.History => _uiGoldBankHistory,
        TabPage.TransferSuccess => _uiGoldBankTransferConfirm,
        _ => _uiGoldBankInfo,
    };

    private void TurnTo(TabPage page)
    {
        _nowTabFlag = page;
        Highlight(page);
    }

    private void Highlight(TabPage page)
    {
        // The success page counts as part of the transfer tab.
        var (on, off) = page == TabPage.History ? (_historyBtn, _transferBtn) : (_transferBtn, _historyBtn);
        on.SetTabEnabled();
        off.SetTabDisabled();
    }

    private void ShowForm(string? name, Action report)
    {
        PlayFrameAndEnterIn(TextId.BankEnter, report);
        _uiGoldBankInfo.Show(name, report);
    }

    private void ShowSuccess()
    {
        var report = AfterReports(() =>
        {
            // The button gets this handler only after the three animations have reported.
            QVUIEventListener.Get(_enterBtn).onClick = OnEnterBtnClick;
            EndPageChange();
        });
        PlayFrameAndEnterIn(TextId.BankDone, report);
        _uiGoldBankTransferConfirm.Show(report);
    }

    private void PlayFrameAndEnterIn(int enterText, Action report)
    {
        _enterLabel.Text = DefString.GetString(enterText);
        _enterBtn.Node.SetActive(true);
        Play(_uiPlayTweenMd, InGroup, report);
        Play(_uiPlayTweenEnterBtn, InGroup, report);
    }

    private void LeavePage(GoldBankView view, Action followUp)
    {
        var report = AfterReports(() =>
        {
            // Frame and button are switched off only after the last report, so that none of the
            // animations is cut short.
            _enterBtn.Node.SetActive(false);
            _mdTweenObject.SetActive(false);
            followUp();
        });
        view.Hide(report);
        // The frame leaves by playing its way in backwards, while the enter button has a group of
        // its own for leaving.
        Play(_uiPlayTweenMd, InGroup, report, forward: false);
        Play(_uiPlayTweenEnterBtn, OutGroup, report);
    }

    private void PlayClosing(TabPage page, Action closed)
    {
        LockManager.Instance.LockAll(LockKey.GOLD_BANK_PLAY_TWEEN);
        var report = AfterReports(closed, page == TabPage.Transfer ? PageReports + 1 : PageReports);
        Play(_uiPlayTweenCloseBtn, OutGroup, report);
        Play(_uiPlayTweenEnterBtn, OutGroup, report);
        ViewOf(page).Hide(report);
        // On the history page the frame is already out, as LeavePage played it backwards on the
        // way there.
        if (page != TabPage.History)
            Play(_uiPlayTweenMd, InGroup, report, forward: false);
    }
}
