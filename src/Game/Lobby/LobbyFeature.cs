namespace Game.Features;

/// <summary>The platform lobby: the games' tiles, the menu and the lobby's own popups.</summary>
public sealed class LobbyFeature : ClientFeature
{
    public override void Register()
    {
        PlayerData.Holds<PlayerGamePlatform>();
        PlayerData.Holds<PlatformLobbyPopupManager>();
        SceneGlobal.AddSystemPanel<PanelMenu>(PanelNameDefine.GLOBAL_PANEL_MENU, "Don't have manu panel.");
        SceneGlobal.AddScreenPopupCloser(global =>
        {
            if (global.PanelMenu is not { } menu)
                return;

            menu.OnHomeBtnClickDo = null;
            SceneGlobal.Close(menu);
        });
    }
}
