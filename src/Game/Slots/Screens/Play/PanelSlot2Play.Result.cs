/*
 * Presents the result of a finished spin and then hands over to the next one. EndAllDiskScroll
 * picks a reward case, which lights lines and cells, tells the picker and the server, and shows
 * the win directly or through the award overlay. The overlay reports back through callbacks:
 * OnEffectEnd shows the money, and OnEffectClosed or OnJackpotClosed leads on to DoNextSpin.
 * ShowWinMoney has to be set before the overlay opens, because OnEffectEnd reads it later.
 * ShowLines, ShowOutLines and ShowPicStates hold 1 for lit and 0 for dark, and the Set methods
 * copy them to the nodes.
 */
namespace Game.Gui.Panel;

public sealed partial class PanelSlot2Play
{
    private const int BigWinMultiple = 100;
    private const float BillingPause = 0.5f;
    private const string AwardEffectPanel = "panel_slot2_award_effect";

    private static readonly Color LitCell = new(1, 0.98f, 0.88f, 1);
    private static readonly Curve PulseCurve = new(new CurveKey(0, 0, 2, 2), new CurveKey(1, 1, 0, 0));

    // A presentation under way, between the reels' stop and its end; the last step of a jackpot ends it once.
    private bool _presenting;

    /// <summary>The reels and the joker are done: the result is shown by its reward case.</summary>
    public void EndAllDiskScroll()
    {
        // Set before the dispatch because a case may finish inside this very call: DoNextSpin
        // clears the flag, and setting it afterwards would leave a finished presentation marked as
        // open.
        _presenting = true;
        var result = Data.DiskResult;
        switch ((Slot2Data.RewardCase)result.RewardCase)
        {
            case Slot2Data.RewardCase.Normal:
                NormalRewardCase();
                break;
            case Slot2Data.RewardCase.GetStrawberry or Slot2Data.RewardCase.GetPeach or Slot2Data.RewardCase.GetPineapple:
                GetFruitRewardCase();
                break;
            case Slot2Data.RewardCase.StrawberryReward or Slot2Data.RewardCase.PeachReward or Slot2Data.RewardCase.PineappleReward:
                FruitRewardRewardCase();
                break;
            case Slot2Data.RewardCase.Jp1 or Slot2Data.RewardCase.Jp2:
                JpRewardCase();
                break;
            default:
                // The screen must not wait for ever: the win is shown, acknowledged once, and play goes on.
                Log.Warn("No process[RewardCase({0})]", result.RewardCase);
                ShowUnknownResult(result);
                break;
        }
    }

    /// <summary>
    /// Lights the result, then lets SpecialCase choose the ending: 0 and 12 to 15 are plain wins or
    /// losses, 1 is the fruit award, and 2 to 11 open the overlay with the award of that number.
    /// The endings are coroutines with pauses, so this method returns before the win amount is
    /// shown.
    /// </summary>
    public void NormalRewardCase()
    {
        var result = Data.DiskResult;
        ShowWinningLines(result);
        ShowRed7s(result);
        ReportToPicker(result);
        if (CurrentAutoPlayTimes == 0)
        {
            AutoBtnMode = AutoBtnModeType.Auto;
            ShowAutoTimes();
        }

        RpcSender.MachinePlayFinish();
        switch (result.SpecialCase)
        {
            case 0 or >= 12 and <= 15:
                StartRoutine(NoneSpecialCase());
                break;
            case 1:
                StartRoutine(FruitSpecialCase());
                break;
            case >= 2 and <= 11:
                StartRoutine(OtherSpecialCase());
                break;
            // MachinePlayFinish has already been sent above, so this fallback shows the win and
            // goes on without sending it again, unlike ShowUnknownResult, which has to send it
            // itself.
            default:
                Log.Warn("No process[specialRewardCase({0})]", result.SpecialCase);
                ShowWinMoney = result.Money;
                ShowWin(ShowWinMoney);
                DoNextSpin();
                break;
        }
    }

    /// <summary>
    /// Goes on in the same call, with no pause or overlay. The amount still stays readable, since
    /// it is reset to 0 only when StartAllDiskScroll runs for the next accepted spin.
    /// </summary>
    public void GetFruitRewardCase()
    {
        var result = Data.DiskResult;
        ShowWinMoney = result.Money;
        ReportToPicker(result);
        ShowWin(ShowWinMoney);
        RpcSender.MachinePlayFinish();
        DoNextSpin();
    }

    public void FruitRewardRewardCase() => GetFruitRewardCase();

    public void JpRewardCase()
    {
        var result = Data.DiskResult;
        ShowWinMoney = result.Money;
        ReportToPicker(result);
        if (CurrentAutoPlayTimes == 0)
        {
            AutoBtnMode = AutoBtnModeType.Auto;
            ShowAutoTimes();
        }

        ShowWinningLines(result);
        SetWinLight(true);
        RpcSender.MachinePlayFinish();
        // Without the overlay no callback would ever arrive, so the closing step is called
        // directly and play does not stall.
        if (AwardEffect() is not { } effect)
        {
            OnJackpotClosed();
            return;
        }

        effect.AwardEffectAnimation = result.RewardCase == (int)Slot2Data.RewardCase.Jp1
            ? PanelSlot2AwardEffect.AwardEffectAnimationType.Crown
            : PanelSlot2AwardEffect.AwardEffectAnimationType.Star;
        effect.WinMoney = ShowWinMoney;
        if (effect.CanPostFb)
            effect.FbBtnCallBack = OnJackpotClosed;

        // The overlay closes by itself only while auto spins remain and a duration is configured;
        // otherwise it is left to the player's buttons.
        if (CurrentAutoPlayTimes != 0 && PostFbDurationInAuto > 0)
        {
            effect.AutoCloseEnabled = true;
            effect.WaitAutoCloseTime = PostFbDurationInAuto;
            effect.AutoCloseCb = OnJackpotClosed;
        }

        effect.CloseBtnCallBack = OnJackpotClosed;
        effect.EndCallBack = OnEffectEnd;
        // Activated last, so that the overlay opens with its amount and callbacks already in
        // place.
        effect.SetActive(true);
    }

    /// <summary>
    /// Ends a spin without a special award. A loss only waits, a win below BigWinMultiple is shown
    /// here, and a larger one is left to the overlay, whose callbacks show the money and start the
    /// next spin.
    /// </summary>
    public IEnumerator NoneSpecialCase()
    {
        var money = Data.DiskResult.Money;
        ShowWinMoney = money;
        if (money <= 0)
        {
            yield return Wait.Seconds(ShowAllDiskResultSecond);
            DoNextSpin();
            yield break;
        }

        SetWinLight(true);
        SceneGlobal.Instance.PlaySound("slot2_billing");
        yield return Wait.Seconds(BillingPause);
        // Integer division drops the remainder: with a bet of 50, a win of 4999 gives 99 and is
        // shown plainly, while 5000 gives 100 and opens the overlay. A bet of 0 counts as multiple
        // 0, which avoids dividing by zero.
        if ((NowBet == 0 ? 0 : money / NowBet) < BigWinMultiple)
        {
            ShowWin(money);
            yield return Wait.Seconds(ShowAllDiskResultSecond);
            DoNextSpin();
            yield break;
        }

        ShowCommonEffect(PanelSlot2AwardEffect.CommonAwardType.Big);
    }

    public IEnumerator FruitSpecialCase()
    {
        ShowWinMoney = Data.DiskResult.Money;
        // Lights every marker, replacing the pattern that ShowRed7s set from the result just
        // before.
        foreach (var marker in ShowOutLines.Keys.ToList())
            ShowOutLines[marker] = 1;

        SetOutLines(ShowOutLines);
        SetWinLight(true);
        SceneGlobal.Instance.PlaySound("slot2_allwin");
        yield return Wait.Seconds(ShowAllDiskResultSecond);
        ShowCommonEffect(PanelSlot2AwardEffect.CommonAwardType.Fruit);
    }

    public IEnumerator OtherSpecialCase()
    {
        var special = Data.DiskResult.SpecialCase;
        ShowWinMoney = Data.DiskResult.Money;
        SetWinLight(true);
        SceneGlobal.Instance.PlaySound("slot2_allwin");
        yield return Wait.Seconds(ShowAllDiskResultSecond);
        // The number is cast unchecked, so the values 2 to 11 of CommonAwardType must stay in step
        // with SpecialCase.
        ShowCommonEffect((PanelSlot2AwardEffect.CommonAwardType)special);
    }

    private void ShowCommonEffect(PanelSlot2AwardEffect.CommonAwardType award)
    {
        if (AwardEffect() is not { } effect)
        {
            // With no overlay both callbacks are run by hand in their usual order, so the server
            // message, the win amount and the next spin still happen.
            OnEffectEnd();
            OnEffectClosed();
            return;
        }

        effect.AwardEffectAnimation = PanelSlot2AwardEffect.AwardEffectAnimationType.Common;
        effect.CommonAward = award;
        effect.WinMoney = ShowWinMoney;
        if (effect.CanPostFb)
            effect.FbBtnCallBack = OnEffectClosed;

        if (CurrentAutoPlayTimes != 0 && PostFbDurationInAuto > 0)
        {
            // When the picker answers true to is_special_stop, the countdown is not enabled, so an
            // auto player has to close this award by hand.
            if (!AutoSpin.Call<bool>("is_special_stop"))
            {
                effect.AutoCloseEnabled = true;
                effect.WaitAutoCloseTime = PostFbDurationInAuto;
            }

            effect.AutoCloseCb = OnEffectClosed;
        }

        effect.CloseBtnCallBack = OnEffectClosed;
        effect.EndCallBack = OnEffectEnd;
        effect.SetActive(true);
    }

    /// <summary>
    /// The cast yields null for a panel of another type as well as for none, so both callers carry
    /// a path for null.
    /// </summary>
    private static PanelSlot2AwardEffect? AwardEffect() => PanelManager.Instance.GetPanel(AwardEffectPanel) as PanelSlot2AwardEffect;

    // The overlay's animation has ended: the house learns of it, and the win is shown.
    private void OnEffectEnd()
    {
        RpcSender.MachineExtraPlayFinish();
        ShowWin(ShowWinMoney);
    }

    private void OnEffectClosed()
    {
        // The evaluation prompt takes the place of the next spin here; OnNotifyEvaluationState
        // calls DoNextSpin once the prompt is reported hidden.
        if (CanShowEvalution)
        {
            TracePointer.Instance.AddLog(TracePointDesignTable.PANEL_SLOT2PLAY_SHOW_EVALUATION);
            SceneManager.Instance.CurScene?.CheckQueueAndSwitchSubScene(SceneNameDefine.SUB_SCENE_EVALUATION, false);
            return;
        }

        DoNextSpin();
    }

    // A jackpot's overlay may be closed by its button and its countdown in one frame: only the first goes on.
    private void OnJackpotClosed()
    {
        if (!_presenting)
            return;

        OnLuaAutoSpinPanelHide();
        // The call above may already have started the next spin, and DoNextSpin then cleared the
        // flag. With 5 spins left and the button on Auto it did, so nothing follows; with the
        // button on CancelAuto it returned early, and the spin starts here.
        if (_presenting)
            DoNextSpin();
    }

    private void ShowUnknownResult(Slot2Data.DiskData result)
    {
        ShowWinMoney = result.Money;
        ShowWin(ShowWinMoney);
        RpcSender.MachinePlayFinish();
        DoNextSpin();
    }

    private void ReportToPicker(Slot2Data.DiskData result) =>
        AutoSpin.Call("refresh_auto_spin_count", -1, result.RewardCase, WinRate(result));

    /// <summary>
    /// The win as a whole multiple of the bet, rounded down: 250 on a bet of 100 gives 2. A bet of
    /// 0 gives 0 instead of a division error.
    /// </summary>
    private int WinRate(Slot2Data.DiskData result)
    {
        long bet = CurrentBet;
        return bet == 0 ? 0 : (int)(result.Money / bet);
    }

    private void ShowWin(long money)
    {
        SetWinMoney(money);
        SetWinMoneyAni(true, money);
    }

    private void ShowWinningLines(Slot2Data.DiskData result)
    {
        var lit = new HashSet<int>();
        // The keys are copied to a list so that the loop can write to the dictionary without
        // enumerating it at the same time.
        foreach (var line in ShowLines.Keys.ToList())
        {
            // A result with fewer entries than there are lines reads as 0 for the rest, which
            // leaves those lines dark.
            var won = result.Lines.ElementAtOrDefault(line) == 1 ? 1 : 0;
            ShowLines[line] = won;
            // The set merges cells shared by several winning lines, so a later losing line cannot
            // darken a cell that an earlier one lit.
            if (won == 1 && LineDiskId.TryGetValue(line, out var cells))
                lit.UnionWith(cells);
        }

        SetLines(ShowLines);
        foreach (var cell in ShowPicStates.Keys.ToList())
            ShowPicStates[cell] = lit.Contains(cell) ? 1 : 0;

        SetPicBgs(ShowPicStates);
        SetPicAni(ShowPicStates);
    }

    private void ShowRed7s(Slot2Data.DiskData result)
    {
        foreach (var marker in ShowOutLines.Keys.ToList())
            ShowOutLines[marker] = result.Red7s.Contains(marker + 1) ? 1 : 0;

        SetOutLines(ShowOutLines);
    }

    public void SetLines(Dictionary<int, int> map) => Light(_lines, map, "_lines is null.");

    public void SetOutLines(Dictionary<int, int> map) => Light(_outLines, map, "_outLines is null.");

    /// <summary>
    /// Every picture is set on each call: an index missing from the map reads as 0 and is switched
    /// off, so a partial map leaves nothing lit from before.
    /// </summary>
    private static void Light(List<Node> pictures, Dictionary<int, int> map, string missing)
    {
        if (pictures.Count == 0)
        {
            Log.Warn(missing);
            return;
        }

        for (var i = 0; i < pictures.Count; i++)
            pictures[i].SetActive(map.GetValueOrDefault(i) == 1);
    }

    public void SetPicBgs(Dictionary<int, int> map)
    {
        for (var cell = 0; cell < Cells; cell++)
        {
            if (cell >= _sprites.Count)
            {
                Log.Warn("_picBg is null.");
                return;
            }

            _sprites[cell].Color = map.GetValueOrDefault(cell) == 1 ? LitCell : Color.White;
        }
    }

    /// <summary>The winning cells' symbols pulse; the others rest at their size.</summary>
    public void SetPicAni(Dictionary<int, int> map)
    {
        for (var cell = 0; cell < Cells; cell++)
        {
            // StopAllDiskScroll empties this dictionary until the reels have stopped, so a cell
            // may have no sprite yet.
            if (!_center_sprites.TryGetValue(cell, out var sprite))
                continue;

            var node = sprite.Node;
            node.Scale = Vector3.One;
            if (map.GetValueOrDefault(cell) != 1)
            {
                // Only an existing tween is switched off, none is added; the scale is then reset
                // so that a symbol caught in mid-pulse does not stay enlarged.
                node.Get<ScaleTween>()?.Enabled = false;
                node.Scale = Vector3.One;
                continue;
            }

            var pulse = node.GetOrAdd<ScaleTween>();
            pulse.From = Vector2.One;
            pulse.To = Vector2.One * 1.1f;
            pulse.Duration = 0.5f;
            pulse.Group = 2;
            pulse.Style = TweenStyle.PingPong;
            pulse.Curve = PulseCurve;
            pulse.Restart();
        }
    }

    public void SetWinLight(bool enabled)
    {
        if (_winLight == null)
            Log.Warn("_winLight is null.");
        else
            _winLight.SetActive(enabled);
    }

    public void SetWinMoney(long amount) =>
        SetText(_winMoney, Amount(amount), "_winMoneyLabel is null.");

    public void SetWinMoneyAni(bool enabled, long amount)
    {
        // Returning here also skips the burst text and the sound, so without the tween only
        // SetWinMoney's label shows the win.
        if (_winMoneyPlayTween == null)
        {
            Log.Warn("_winMoneyPlayTween is null.");
            return;
        }

        if (_winMoneyBurst != null)
            _winMoneyBurst.Text = enabled ? Amount(amount) : "";

        _winMoneyPlayTween.PlayGroup(enabled ? 0 : 1);
        if (enabled)
            SceneGlobal.Instance.PlaySound("slot2_money");
    }

    public void SetBeginningShowLines() => Zero(ShowLines, _lines.Count);

    public void SetBeginningShowOutLines() => Zero(ShowOutLines, _outLines.Count);

    public void SetBeginningShowPicStates() => Zero(ShowPicStates, Cells);

    /// <summary>
    /// Creates the keys 0 to count - 1 as well as clearing them. ShowWinningLines and ShowRed7s
    /// walk only existing keys, so a map that was never filled would light nothing.
    /// </summary>
    private static void Zero(Dictionary<int, int> map, int count)
    {
        for (var i = 0; i < count; i++)
            map[i] = 0;
    }
}
