namespace Game.Scene;

/// <summary>
/// The bonus games of the first game, over its machine: the Hand Game for a result of case 11, the Lucky Doors for
/// case 10, each with the bet and the house's prize of the last spin. Closing it tells the house once for each game
/// that was open.
/// </summary>
public sealed class SubSceneSlot1Bonus : SceneBase
{
    private PanelSlot1Bonus1? _panelSlot1Bonus1;
    private PanelSlot1Bonus2? _panelSlot1Bonus2;

    protected override void OnPreAwakeDo() => SceneName = SceneNameDefine.SUB_SCENE_SLOT1_BONUS;

    protected override void OnScenePreload() => StartRoutine(LoadAsset());

    protected override void OnSceneEnabled()
    {
        if (_panelSlot1Bonus1 == null || _panelSlot1Bonus2 == null)
            return;

        if (PanelSlot1Play.diskData is not { } result || result.mainLine < 1 || result.mainLine > result.lineReward.Count)
            return;

        var bet = PanelManager.Instance.GetPanel(PanelNameDefine.PANEL_SLOT1_INGAME) is PanelSlot1Play play ? play.CurrentBetMoney : 0;
        var bonus = result.lineReward[result.mainLine - 1];
        if (result.rewardCase == slot1_disk_data.reward_case_bonus2)
        {
            (_panelSlot1Bonus1.Bet, _panelSlot1Bonus1.Bonus) = (bet, bonus);
            _panelSlot1Bonus1.SetActive(true);
        }
        else if (result.rewardCase == slot1_disk_data.reward_case_bonus1)
        {
            (_panelSlot1Bonus2.Bet, _panelSlot1Bonus2.Bonus) = (bet, bonus);
            _panelSlot1Bonus2.SetActive(true);
        }
    }

    protected override void OnSceneDisabled()
    {
        if (IsPreloading)
            return;

        foreach (var panel in new PanelBase?[] { _panelSlot1Bonus1, _panelSlot1Bonus2 })
        {
            if (panel is not { IsActive: true })
                continue;

            panel.SetActive(false);
            RpcSender.MachineExtraPlayFinish();
        }
    }

    // Both panels load together; one that fails is logged and the game goes on without it.
    private IEnumerator LoadAsset()
    {
        var mora = PanelManager.Instance.LoadPanel(PanelNameDefine.PANEL_SLOT1_BONUS_01, AnchorCenter);
        var doors = PanelManager.Instance.LoadPanel(PanelNameDefine.PANEL_SLOT1_BONUS_02, AnchorCenter);
        var loads = new RoutineAggregator();
        loads.AddRoutine(mora, 0);
        loads.AddRoutine(doors, 0);
        yield return RunLoads(loads);

        _panelSlot1Bonus1 = Loaded<PanelSlot1Bonus1>(mora, PanelNameDefine.PANEL_SLOT1_BONUS_01);
        _panelSlot1Bonus2 = Loaded<PanelSlot1Bonus2>(doors, PanelNameDefine.PANEL_SLOT1_BONUS_02);
        yield return Wait.Until(() => (_panelSlot1Bonus1?.IsReady ?? true) && (_panelSlot1Bonus2?.IsReady ?? true));
        EndPreload();
    }

    private T? Loaded<T>(LoadPanelRequest request, string name)
        where T : PanelBase
    {
        if (request.Error is null && request.Panel is T panel)
        {
            panel.SetParent(this);
            return panel;
        }

        DebugTracer.Error(DebugTracer.KEY_ERROR, "Load panel ({0}) error. {1}", name, request.Error?.Message);
        return null;
    }
}
