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
    private static bool IsDue(bool showed) => !showed && DefineValue.GetRankingEnabled();

    /// <summary>
    /// Queues a slot lobby's greeting popups, the lucky-deposit offer when it is due and then the rankings when they are
    /// (<see cref="IsDue"/>), and starts the queue.
    /// </summary>
    /// <param name="showed">The lobby's flag of <see cref="PanelRanking"/>.</param>
    /// <param name="markShowed">Sets that flag.</param>
    /// <param name="showRanking">The lobby's rankings popup.</param>
    public static void Greet<TEvent>(LobbyPopupQueue<TEvent> popups, bool showed, Action markShowed, Action showRanking)
        where TEvent : EventBase, new()
    {
        if (LuckyDeposit.Instance.CheckLuckyDeposit())
            popups.Enqueue(() => LuckyDeposit.Instance.ShowLuckyDeposit());

        if (IsDue(showed))
        {
            markShowed();
            popups.Enqueue(showRanking);
        }

        popups.ProcessQueue();
    }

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
