/*
 * Adds the lobby's holders, menu panel, lock keys and panel name to the shared hub types as
 * extension members. The holders and the panel are looked up on each read, so
 * LobbyFeature.Register, which registers them, has to run first.
 */
namespace Game.Features;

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
