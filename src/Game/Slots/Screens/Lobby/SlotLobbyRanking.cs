namespace Game.Gui.Panel;

/// <summary>
/// The ranking popup that each slot lobby offers once in a run of the app, as one of its queued popups. The ranking
/// screen lets the queue go on when it closes.
/// </summary>
public static class SlotLobbyRanking
{
    private static PlayerRanking Rankings => PlayerData.Instance.PlayerRanking;

    /// <summary>Whether the popup is due.</summary>
    /// <param name="showed">The lobby's flag of <see cref="PanelRanking"/>: whether it has offered the popup.</param>
    public static bool IsDue(bool showed) => !showed && DefineValue.GetRankingEnabled();

    /// <summary>Opens the popup on the lobby's game; the scripts open the screen at once and fetch its board.</summary>
    /// <param name="setForOpenPopup">The lobby's <c>PanelRanking.SetForOpenPopupIn...</c>.</param>
    public static void Show(Action setForOpenPopup)
    {
        if (!Rankings.Event.HasListener(RankingEventType.GET_POPUP_DATA_REPLY, OnReplyGetPopupData))
            Rankings.Event.AddListener(RankingEventType.GET_POPUP_DATA_REPLY, OnReplyGetPopupData);

        setForOpenPopup();
        PanelRanking.RequestRankingPopupData();
    }

    // The board has come. A screen that is open already, as the scripts' one is, is not asked to open again: it would
    // come back after its close.
    private static void OnReplyGetPopupData(RankingEvent e)
    {
        LockManager.Instance.UnlockAll(LockKey.RANKING_RPC);
        Rankings.Event.RemoveListener(RankingEventType.GET_POPUP_DATA_REPLY, OnReplyGetPopupData);
        if (SceneManager.Instance.CurScene is not { } scene || scene.GetSubScene(SceneNameDefine.SUB_SCENE_RANKING) == null)
        {
            Log.Warn("scene({0}) doesn't have subscene({1})", SceneManager.Instance.CurScene?.SceneName, SceneNameDefine.SUB_SCENE_RANKING);
            return;
        }

        if (scene.CurSubScene?.SceneName != SceneNameDefine.SUB_SCENE_RANKING)
            scene.CheckQueueAndSwitchSubScene(SceneNameDefine.SUB_SCENE_RANKING, true);
    }
}
