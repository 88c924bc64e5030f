namespace Game.Project.Manager;

/// <summary>How a commerce popup lets the queue of the lobby that opened it go on.</summary>
internal static class LobbyPopups
{
    private const string MahjongLobbyPanel = "panel_lobby";

    public static bool IsInMahjongLobby =>
        SceneManager.Instance.CurScene?.SceneName == SceneNameDefine.MAIN_SCENE_LOBBY;

    public static void ResumePlatformLobby() =>
        PlayerData.Instance.PlatformLobbyPopupManager.Event.Dispatch(PlatformLobbyPopupEventType.PopupClosed);

    public static void ResumeMahjongLobby() =>
        PlayerData.Instance.MjLobbyPopupManager.Event.Dispatch(MjLobbyPopupEventType.PopupClosed);

    /// <summary>
    /// The game's lobby that is open goes on with its queue; a slot lobby's offers always come from it. Outside the
    /// games' lobbies the scripts know whose turn it is.
    /// </summary>
    /// <param name="wasQueued">False for an offer that the player opened by hand.</param>
    public static void ResumeAfterOffer(bool wasQueued)
    {
        var panels = Game.Core.Gui.Panel.PanelManager.Instance;
        var player = PlayerData.Instance;
        if (panels.PanelIsExist(MahjongLobbyPanel))
        {
            if (wasQueued)
                ResumeMahjongLobby();
        }
        else if (panels.PanelIsExist(PanelNameDefine.PANEL_SLOT1_LOBBY))
        {
            player.Slot1LobbyPopupManager.Event.Dispatch(Slot1LobbyPopupEventType.PopupClosed);
        }
        else if (panels.PanelIsExist(PanelNameDefine.PANEL_SLOT2_LOBBY))
        {
            player.Slot2LobbyPopupManager.Event.Dispatch(Slot2LobbyPopupEventType.PopupClosed);
        }
        else
        {
            ProjLuaCalls.EventPopupClosed();
        }
    }
}
