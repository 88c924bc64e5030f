namespace Game.Project.Manager;

/// <summary>How a commerce popup lets the queue of the lobby that opened it go on.</summary>
internal static class LobbyPopups
{
    private const string MahjongLobbyPanel = "panel_lobby";

    public static bool IsInMahjongLobby => SceneManager.Instance.CurScene?.SceneName == SceneNameDefine.MAIN_SCENE_LOBBY;

    public static void ResumePlatformLobby() =>
        PlayerData.Instance.PlatformLobbyPopupManager.Event.Dispatch(PlatformLobbyPopupEventType.PopupClosed);

    public static void ResumeMahjongLobby() =>
        PlayerData.Instance.MjLobbyPopupManager.Event.Dispatch(MjLobbyPopupEventType.PopupClosed);

    /// <summary>Outside the mahjong lobby the scripts know whose turn it is.</summary>
    /// <param name="wasQueued">False for an offer that the player opened by hand.</param>
    public static void ResumeAfterOffer(bool wasQueued)
    {
        if (!Game.Core.Gui.Panel.PanelManager.Instance.PanelIsExist(MahjongLobbyPanel))
            ProjLuaCalls.EventPopupClosed();
        else if (wasQueued)
            ResumeMahjongLobby();
    }
}
