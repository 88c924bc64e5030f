namespace Game.Gui.Panel;

// The rankings of mahjong, offered once in a run of the app, last of the lobby's popups.
public sealed partial class PanelLobby
{
    private static PlayerRanking Rankings => Player.PlayerRanking;

    private static bool CheckRanking()
    {
        if (PanelRanking.MjShowed || !DefineValue.GetRankingEnabled())
            return false;

        PanelRanking.MjShowed = true;
        return true;
    }

    /// <summary>With the scripts, the screen opens at once and fetches its board itself.</summary>
    private static void ShowRanking()
    {
        if (SceneManager.Instance.CurScene is not { } scene || scene.GetSubScene(SceneNameDefine.SUB_SCENE_RANKING) == null)
        {
            Log.Warn("scene({0}) doesn't have subscene({1})", SceneManager.Instance.CurScene?.SceneName, SceneNameDefine.SUB_SCENE_RANKING);
            Popups.Event.Dispatch(MjLobbyPopupEventType.PopupClosed);
            return;
        }

        Rankings.Event.AddListener(RankingEventType.GET_POPUP_DATA_REPLY, OnRankingPopupData);
        PanelRanking.SetForOpenPopupInMjLobby();
        PanelRanking.RequestRankingPopupData();
    }

    private static void OnRankingPopupData(RankingEvent _)
    {
        LockManager.Instance.UnlockAll(LockKey.RANKING_RPC);
        Rankings.Event.RemoveListener(RankingEventType.GET_POPUP_DATA_REPLY, OnRankingPopupData);
        if (SceneManager.Instance.CurScene is { } scene && scene.CurSubScene?.SceneName != SceneNameDefine.SUB_SCENE_RANKING)
            scene.CheckQueueAndSwitchSubScene(SceneNameDefine.SUB_SCENE_RANKING);
    }
}
