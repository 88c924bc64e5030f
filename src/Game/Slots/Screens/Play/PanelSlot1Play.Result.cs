/*
 * Presents the result of a stopped spin. OnAnimationState books the win into ticket or free-spin
 * totals, reports the spin as finished and starts the DoAnimationState routine, which flashes all
 * winning lines together and then one by one, round after round. The routine has no end of its own
 * once a line has won: OnLeaveAnimationState must stop it before the reels turn again, as
 * OnRplySpin does. CanPlay is the handover to the next spin, and on some paths it is left for
 * OnBonusGameEnd or OnEvolutionHide to set.
 */
namespace Game.Gui.Panel;

public sealed partial class PanelSlot1Play
{
    /// <summary>
    /// Used three times: before anything lights, before the lines are shown singly, and at the end
    /// of each round.
    /// </summary>
    private const float FirstPause = 0.5f;
    private const float AllLinesSeconds = 1;
    private const float LineGap = 0.25f;
    private const float LineSeconds = 2.5f;
    private const float ScatterWait = 2.2f;
    private const float ScatterLit = 2.1f;

    [Bind] private Node _coinRoll = null!;
    [Bind] private Node _lineMoney = null!;
    [Bind] private Label _lineMoneyLabel = null!;
    /// <summary>
    /// Marker i sits on the i-th cell of the line being shown, so the list's order is the order of
    /// the cells along the line.
    /// </summary>
    [Bind] private List<slot1_award_end> _awardEndAniObjects = [];
    [Bind] private slot1_award_item _awardAniObject = null!;
    [Bind] private slot1_award_jp _jpAniObject = null!;
    [Bind] private slot1_award_bonus _bonusAniObject = null!;
    [Bind] private slot1_award_scatter_in _scatter_in = null!;
    [Bind] private slot1_award_scatter_end _scatter_end = null!;
    [Bind] private slot1_award_bigwin _bigwinAniObject = null!;
    [Bind] private slot1_award_bigwin _superwinAniObject = null!;
    [Bind] private slot1_award_bigwin _megawinAniObject = null!;

    /// <summary>
    /// Kept so that OnLeaveAnimationState can stop a routine that would otherwise loop through the
    /// lines for good.
    /// </summary>
    private Routine? _presenting;

    /// <summary>The bonus sub-scene has closed: free spins end if they are over, else the screen is idle.</summary>
    public void OnBonusGameEnd()
    {
        if (!CheckScatterEnd())
            CanPlay = true;
    }

    /// <summary>
    /// DoAnimationState leaves CanPlay off after a big win, so the screen stays busy until a call
    /// like this one sets it.
    /// </summary>
    public void OnEvolutionHide()
    {
        if (!CheckScatterEnd())
            CanPlay = true;
    }

    /// <summary>All reels have stopped on the result: acknowledge it, then present it.</summary>
    private void OnAnimationState()
    {
        if (diskData is not { } result)
            return;

        // The total is raised before the routine starts, because the routine prints it in the win
        // label.
        if (TicketMode && result.rewardCase != slot1_disk_data.reward_case_none && Data.Ticket is { } ticket)
            ticket.winMoney += result.winMoney;

        // Free spins add up the rewards of the first fifteen lines instead of taking winMoney, and
        // a scatter result adds nothing here. The sum is made in 64 bits, so many large rewards
        // cannot overflow an int.
        if (ScatterMode && result.rewardCase is not (slot1_disk_data.reward_case_none or slot1_disk_data.reward_case_scater))
        {
            Data.FreePlay.winMoney += result.lineReward.Take(maxLineCount).Sum(reward => (long)reward);
            Data.Raise(Slot1EventType.OnUpdateFreeSpinCount);
        }

        // Sent before the presentation, so a presentation that ends early cannot hold the
        // acknowledgement back.
        RpcSender.MachinePlayFinish();
        CallLuaQuickSpinPanelRefreshAutoCount(-1, result.rewardCase, WinRate(result));
        _presenting = StartRoutine(DoAnimationState(result));
    }

    /// <summary>
    /// The win as a whole multiple of the bet on one line, not of the total bet: a win of 250 at a
    /// bet of 100 gives 2. Bonus 1 and 2 count the main line's reward on top. A bet of 0 gives 0
    /// instead of a division by zero.
    /// </summary>
    private int WinRate(slot1_disk_data result)
    {
        var win = result.winMoney;
        if (result.rewardCase is slot1_disk_data.reward_case_bonus1 or slot1_disk_data.reward_case_bonus2)
            win += result.MainLineReward;

        return CurrentBetMoney == 0 ? 0 : unchecked((int)(win / CurrentBetMoney));
    }

    private IEnumerator DoAnimationState(slot1_disk_data result)
    {
        // Maps a zero-based line to its count of winning cells, leaving out lines without a win.
        // Being sorted, it makes the lines appear in ascending order.
        var lineWinCountDic = new SortedDictionary<int, int>();
        for (var line = 0; line < result.line.Count; line++)
        {
            if (result.line[line] > 0)
                lineWinCountDic[line] = result.line[line];
        }

        if (lineWinCountDic.Count == 0)
        {
            // When either check reports that the ticket or the free spins are over, the routine
            // ends without touching CanPlay.
            if (TicketMode && CheckUseTicketEnd())
                yield break;

            if (ScatterMode && CheckScatterEnd())
                yield break;

            yield return Wait.Seconds(FirstPause);
            CanPlay = true;
            _winMoneyLabel.Text = Money(ScatterMode ? Data.FreePlay.winMoney
                : TicketMode ? Data.Ticket?.winMoney ?? 0 : result.winMoney);
            yield break;
        }

        // Marks the first round, in which the one-time steps run. The loop over the lines clears
        // it, which works because the dictionary is not empty here.
        var first = true;
        yield return Wait.Seconds(FirstPause);
        while (true)
        {
            ShowAllWins(result, lineWinCountDic);
            yield return Wait.Seconds(AllLinesSeconds);
            SetAllLines(winLineCtrl.LINE_STATE_NORMAL);
            var isBigWin = false;
            // Ticket play skips the big win and bonus steps and waits a second longer instead.
            if (first && TicketMode)
            {
                if (CheckUseTicketEnd())
                    yield break;

                yield return Wait.Seconds(AllLinesSeconds);
            }
            else if (first)
            {
                isBigWin = CheckBigWinAnimation(result);
                // CanPlay stays off here; OnBonusGameEnd sets it later, unless the free spins have
                // ended.
                if (result.rewardCase is slot1_disk_data.reward_case_bonus1 or slot1_disk_data.reward_case_bonus2)
                    yield break;

                if (ScatterMode && result.rewardCase == slot1_disk_data.reward_case_scater)
                {
                    yield return Wait.Seconds(ScatterWait);
                    foreach (var line in lineWinCountDic.Keys)
                        SetLine(line + 1, winLineCtrl.LINE_STATE_LIGHT);

                    yield return Wait.Seconds(ScatterLit);
                }
            }

            yield return Wait.Seconds(LineGap);
            _coinRoll.SetActive(false);
            // An ordinary win frees the screen 1.75 s after the routine starts (0.5 + 1 + 0.25).
            // The loop goes on, and an automatic spin or the player's next one cuts it off.
            if (!isBigWin && first)
                CanPlay = true;

            yield return Wait.Seconds(FirstPause);
            foreach (var (line, count) in lineWinCountDic)
            {
                // mainLine counts from 1 and the lists from 0, so a mainLine of 3 reads line[2].
                // It is shown once, with its award, ahead of the single lines.
                if (first && result.mainLine >= 1)
                {
                    OnPlayAwardEndAni(result, result.mainLine - 1, result.line[result.mainLine - 1], true);
                    yield return Wait.Seconds(LineSeconds);
                    OnStopAwardEndAni();
                }

                OnPlayAwardEndAni(result, line, count, false);
                first = false;
                yield return Wait.Seconds(LineSeconds);
                OnStopAwardEndAni();
            }

            yield return Wait.Seconds(FirstPause);
        }
    }

    private void ShowAllWins(slot1_disk_data result, SortedDictionary<int, int> lineWinCountDic)
    {
        // In free spins and ticket play the label shows the running total, and only a normal
        // reward refreshes it.
        if (!ScatterMode && !TicketMode)
            _winMoneyLabel.Text = Money(result.winMoney);
        else if (result.rewardCase == slot1_disk_data.reward_case_normal)
            _winMoneyLabel.Text = Money(ScatterMode ? Data.FreePlay.winMoney : Data.Ticket?.winMoney ?? 0);

        _coinRoll.SetActive(result.winMoney >= 1);
        SceneGlobal.Instance.PlaySound(SlotSound.BigWin);
        for (var line = 1; line <= maxLineCount; line++)
            SetLine(line, lineWinCountDic.ContainsKey(line - 1) ? winLineCtrl.LINE_STATE_LIGHT : winLineCtrl.LINE_STATE_NORMAL);

        SceneGlobal.Instance.PlaySound(SlotSound.Billing);
    }

    /// <summary>Stops the presentation of the last spin and clears what it showed.</summary>
    private void OnLeaveAnimationState()
    {
        // The routine is stopped first; otherwise it could light a line again after the clean-up.
        StopRoutine(_presenting);
        _presenting = null;
        OnStopAwardEndAni();
        _coinRoll.SetActive(false);
    }

    /// <summary>
    /// Lights one zero-based line and plays a marker on each of its first showCount cells. With a
    /// showCount of 3 and five markers, 0 to 2 play and 3 and 4 stop; the award goes on marker 2,
    /// or else the line's money on marker 0.
    /// </summary>
    private void OnPlayAwardEndAni(slot1_disk_data result, int lineIndex, int showCount, bool showAward)
    {
        if (_awardEndAniObjects.Count == 0)
        {
            Log.Warn("Award End animation object is missing.");
            return;
        }

        if (lineIndex < 0 || lineIndex >= maxLineCount)
            return;

        for (var line = 1; line <= maxLineCount; line++)
            SetLine(line, line == lineIndex + 1 ? winLineCtrl.LINE_STATE_LIGHT : winLineCtrl.LINE_STATE_NORMAL);

        var cells = Slot1DiskDefine.CellsOf(lineIndex);
        if (cells.Length < showCount)
            return;

        for (var i = 0; i < _awardEndAniObjects.Count; i++)
        {
            var marker = _awardEndAniObjects[i];
            if (i >= showCount)
            {
                marker.Stop();
                continue;
            }

            var cell = cells[i];
            var at = CellPosition(cell);
            marker.Node.Position = marker.Node.Parent!.ToLocal(at);
            marker.Play(result.disk[cell]);
            if (showAward && i == showCount - 1)
                OnPlayAwardAni(result.disk[cell], at);
            else if (!showAward && i == 0)
                OnSetLineMoneyActive(result, lineIndex, at, true);
        }
    }

    private void OnSetLineMoneyActive(slot1_disk_data result, int lineIndex, Vector3 at, bool shown)
    {
        // Zero is what CellPosition returns for a cell it has no place for; the money then keeps
        // its last position.
        if (at != Vector3.Zero)
            _lineMoney.Position = _lineMoney.Parent!.ToLocal(at);

        if (lineIndex != -1)
        {
            // Leaves before SetActive, so the money stays hidden as OnStopAwardEndAni left it.
            if (result.rewardCase is slot1_disk_data.reward_case_bonus1 or slot1_disk_data.reward_case_bonus2
                or slot1_disk_data.reward_case_bonus3)
                return;

            _lineMoneyLabel.Text = Money(lineIndex < result.lineReward.Count ? result.lineReward[lineIndex] : 0);
        }

        _lineMoney.SetActive(shown);
    }

    private void OnPlayAwardAni(int symbol, Vector3 at)
    {
        _awardAniObject.Node.Position = _awardAniObject.Node.Parent!.ToLocal(at);
        _awardAniObject.Play(symbol);
    }

    private void OnStopAwardEndAni()
    {
        _lineMoney.SetActive(false);
        _awardAniObject.Stop();
        foreach (var marker in _awardEndAniObjects)
            marker.Stop();

        SetAllLines(winLineCtrl.LINE_STATE_NORMAL);
    }

    // The cells' places are kept in the world, where a window of another shape moves the reels: they are measured
    // again once the window has changed since.
    private Vector3 CellPosition(int cell)
    {
        if (_itemPositionDic != null && Screen.Size != _cellsMeasuredAt)
            MeasureCells();

        return _itemPositionDic?.GetValueOrDefault(cell.ToString(CultureInfo.InvariantCulture)) ?? Vector3.Zero;
    }

    /// <summary>
    /// Has to run once before CellPosition can find anything, as OnPanelEnable sees to. Later calls
    /// pass the same dictionary to the reel script again.
    /// </summary>
    private void MeasureCells()
    {
        _itemPositionDic ??= [];
        CallLuaDiskInit(_disk, _itemPositionDic);
        _cellsMeasuredAt = Screen.Size;
    }
}
