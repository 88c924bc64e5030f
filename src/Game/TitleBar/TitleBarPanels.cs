/*
 * Extension blocks hang the title panels, two tween lock keys and two panel template names on
 * types declared elsewhere. The panels are looked up on each read and may be null, so callers test
 * the result.
 */
namespace Game.Features;

/// <summary>The title bar's panels, as members of the global scene.</summary>
public static class TitleBarPanels
{
    extension(SceneGlobal global)
    {
        public PanelTitle? PanelTitle => global.KeptPanel<PanelTitle>();

        public PanelTitleBar? PanelTitleBar => global.KeptPanel<PanelTitleBar>();
    }

    extension(LockKey)
    {
        public static string LOBBY_TWEEN => "LobbyTween";
        public static string TITLE_BAR_TWEEN => "TitleBarTween";
    }

    extension(PanelNameDefine)
    {
        public static string GLOBAL_PANEL_TITLE => "panel_Title";
        public static string GLOBAL_PANEL_TITLE_BAR => "panel_title_bar";
    }
}
