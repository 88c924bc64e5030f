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

/// <summary>The lobby's holders and panels, as members of the hubs.</summary>
public static class LobbyMembers
{
    extension(PlayerData data)
    {
        public PlayerGamePlatform GamePlatform => data.Holder<PlayerGamePlatform>()!;

        public PlatformLobbyPopupManager PlatformLobbyPopupManager => data.Holder<PlatformLobbyPopupManager>()!;
    }

    extension(SceneGlobal global)
    {
        public PanelMenu? PanelMenu => global.KeptPanel<PanelMenu>();
    }

    extension(LockKey)
    {
        public static string MENU => "Menu";
        public static string MENU_TWEEN => "MenuTween";
        public static string PLATFORM_LOBBY_TWEEN => "PlatformLobbyTween";
    }

    extension(PanelNameDefine)
    {
        public static string GLOBAL_PANEL_MENU => "panel_menu";
    }
}
