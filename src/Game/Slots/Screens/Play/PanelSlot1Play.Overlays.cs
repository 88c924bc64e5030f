/*
 * Decides which overlay follows a spin's result and what happens when it ends.
 * CheckBigWinAnimation picks by reward case, then by the win's size against the bet, and returns
 * false when the caller must go on itself. The end callbacks carry the flow: they set CanPlay,
 * open a sub-scene, or pass to CheckScatterEnd and the remaining beginning actions. They are
 * assigned before each Play because an overlay drops a callback once it has fired. The OnInit
 * methods resume a ticket or free spins left over from before, and the last methods light the pay
 * lines.
 */
namespace Game.Gui.Panel;

public sealed partial class PanelSlot1Play
{
    [Bind] private List<Node> _line = [];
    [Bind] private List<Node> _lineBall = [];
    [Bind] private Button? _closeBtn;

    private Dictionary<int, winLineCtrl>? _winLines;

    /// <summary>
    /// Built on first use and kept, so the bound lists must be filled before a line is first lit.
    /// </summary>
    private Dictionary<int, winLineCtrl> WinLines => _winLines ??= BuildLines();

    /// <summary>Chooses the overlay of a result, by its case and then by its size; true when one takes over.</summary>
    private bool CheckBigWinAnimation(slot1_disk_data result)
    {
        switch (result.rewardCase)
        {
            case slot1_disk_data.reward_case_jp1 or slot1_disk_data.reward_case_jp2:
                _jpAniObject.screenshotCallback = ShareOffer;
                _jpAniObject.endCallBack = () =>
                {
                    RpcSender.MachineExtraPlayFinish();
                    // When the free spins end here too, CanPlay stays unset, because the end
                    // overlay's own callback continues the flow.
                    if (!CheckScatterEnd())
                        CanPlay = true;
                };
                _jpAniObject.Play(result.rewardCase == slot1_disk_data.reward_case_jp1 ? 0 : 1);
                return true;
            case slot1_disk_data.reward_case_bonus1 or slot1_disk_data.reward_case_bonus2:
                // CanPlay is not set on this path; control passes to the bonus sub-scene.
                _bonusAniObject.endCallBack = () => OpenSubScene(SceneNameDefine.SUB_SCENE_SLOT1_BONUS);
                _bonusAniObject.Play(result.rewardCase == slot1_disk_data.reward_case_bonus1 ? 0 : 1);
                return true;
            case slot1_disk_data.reward_case_scater:
                // A scatter won during free spins shows no second intro and skips the size test
                // below; false hands the next step back to the caller.
                if (ScatterMode)
                    return false;

                ScatterMode = true;
                _scatter_in.endCallBack = () => CanPlay = true;
                _scatter_in.Play();
                return true;
        }

        var bet = CurrentBetMoney;
        // The first rate reached decides, so the order matters: a win that reaches both the mega
        // and the big rate gets the mega overlay.
        var overlay = result.winMoney >= unchecked(bet * MEGAWIN_SHOW_RATE) ? _megawinAniObject
            : result.winMoney >= unchecked(bet * SUPERWIN_SHOW_RATE) ? _superwinAniObject
            : result.winMoney >= unchecked(bet * BIGWIN_SHOW_RATE) ? _bigwinAniObject
            : null;
        // A win too small for an overlay may still belong to the last free spin.
        if (overlay == null)
            return CheckScatterEnd();

        // Set on every use, because CheckUseTicketEnd leaves ITEM on the same big-win object,
        // which would show the free-win title.
        overlay.AwardType = slot1_award_bigwin.NORMAL;
        overlay.fbCallBack = ShareOffer;
        overlay.endCallBack = () =>
        {
            RpcSender.MachineExtraPlayFinish();
            if (ENABLE_EVALUTION && PlayerData.Instance.Evaluation.CheckShow())
            {
                TracePointer.Instance.AddLog(TracePointDesignTable.PANEL_SLOT1PLAY_SHOW_EVALUATION);
                OpenSubScene(SceneNameDefine.SUB_SCENE_EVALUATION);
            }
            else if (!CheckScatterEnd())
            {
                CanPlay = true;
            }
        };
        overlay.Play();
        return true;
    }

    /// <summary>Ends free spins when none is left: the end overlay shows their total, then the beginning goes on.</summary>
    private bool CheckScatterEnd()
    {
        if (!ScatterMode || Data.FreePlay.count != 0)
            return false;

        // Cleared before the overlay plays, so that a second check returns false instead of ending
        // the free spins twice.
        ScatterMode = false;
        _scatter_end.endCallBack = () =>
        {
            RefreshAutoSpin();
            // Free spins resumed on entry held back the beginning actions after them; these go on
            // now, and otherwise the player may spin.
            if (_beginningAction.Count > 0)
                RunNextBeginningAction();
            else
            {
                Log.Debug("end.");
                CanPlay = true;
            }
        };
        _scatter_end.Play();
        return true;
    }

    /// <summary>Ends ticket play after its last spin, with the ticket's total on the big-win overlay.</summary>
    private bool CheckUseTicketEnd()
    {
        // Needs a ticket with exactly 0 spins left, ticket play still on, and a result to carry
        // the total.
        if (Data.Ticket is not { spinTimes: 0 } ticket || !TicketMode || diskData is not { } result)
            return false;

        TicketMode = false;
        _betInfoLabel.Text = "";
        _betInfoGroup.Play(false);
        // The overlay rolls up diskData's winMoney, so the ticket's total has to be there before
        // it plays.
        result.winMoney = ticket.winMoney;
        _bigwinAniObject.AwardType = slot1_award_bigwin.ITEM;
        _bigwinAniObject.endCallBack = () =>
        {
            RefreshAutoSpin();
            RunNextBeginningAction();
        };
        _bigwinAniObject.Play();
        return true;
    }

    // The screen offers no sharing: with the share switch off the overlay only pauses while the auto-spin picker
    // asks it to, until the player closes it.
    private void ShareOffer()
    {
        if (!CallLuaQuickSpinPanelIsSpicalStop() || _closeBtn is not { } close)
            return;

        // The caller does not say which overlay asked, so the clips of all four are held and later
        // released together; an overlay without a ClipPlayer is passed over.
        var playing = new Slot1Overlay[] { _jpAniObject, _bigwinAniObject, _superwinAniObject, _megawinAniObject }
            .Select(overlay => overlay.Node.Get<ClipPlayer>()).OfType<ClipPlayer>().ToArray();
        foreach (var clip in playing)
            clip.Speed = 0;

        close.Node.SetActive(true);
        close.Node.Get<QVUIEventListener>()?.onClick = _ =>
        {
            foreach (var clip in playing)
                clip.Speed = 1;

            close.Node.SetActive(false);
        };
    }

    private void CheckUseTicketOnInit()
    {
        // Without spins to use, the next beginning action runs at once. With some, the chain waits
        // here until CheckUseTicketEnd resumes it after the last spin.
        if (Data.Ticket is not { spinTimes: > 0 } ticket)
        {
            RunNextBeginningAction();
            return;
        }

        _betInfoLabel.Text = GetUseTicketMsg();
        _betInfoGroup.Play();
        CurrentBetMoney = ticket.bet;
        CurrentBetLine = ticket.betLine;
        ShowBet();
        TicketMode = true;
        CanPlay = true;
    }

    private void CheckScatterOnInit()
    {
        // Works like the ticket check: no free spins left means going straight on, otherwise
        // CheckScatterEnd picks the chain up again.
        if (Data.FreePlay.count <= 0)
        {
            RunNextBeginningAction();
            return;
        }

        _scatter_in.endCallBack = () =>
        {
            // Free spins keep the bet they were won with and play every line, whatever the player
            // had chosen; both are set before ShowBet draws them.
            CurrentBetMoney = Data.FreePlay.bet;
            CurrentBetLine = maxLineCount;
            ShowBet();
            ScatterMode = true;
            CanPlay = true;
        };
        _scatter_in.Play();
    }

    private void AllBeginningActionDone()
    {
        InitBetMoney();
        RunNextBeginningAction();
    }

    private void SetLine(int line, int state)
    {
        // A line number without a marker, such as 0, is ignored.
        if (WinLines.TryGetValue(line, out var marker))
            marker.State = state;
    }

    private void SetAllLines(int state)
    {
        // Pay lines count from 1, as the keys in WinLines do.
        for (var line = 1; line <= maxLineCount; line++)
            SetLine(line, state);
    }

    private Dictionary<int, winLineCtrl> BuildLines()
    {
        var lines = new Dictionary<int, winLineCtrl>();
        for (var i = 0; i < _line.Count && i < maxLineCount; i++)
        {
            Node[] balls = _lineBall.Count > i + maxLineCount ? [_lineBall[i], _lineBall[i + maxLineCount]]
                : i < _lineBall.Count ? [_lineBall[i]] : [];
            lines[i + 1] = new winLineCtrl(i + 1, _line[i], balls);
        }

        return lines;
    }
}
