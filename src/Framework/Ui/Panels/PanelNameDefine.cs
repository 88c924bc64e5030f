namespace Game.Gui.Panel;

/// <summary>The names of the framework's panel templates. A feature names its own with an extension block.</summary>
public static class PanelNameDefine
{
    public const string GLOBAL_PANEL_POPUP = "Panel_popup";
    public const string GLOBAL_PANEL_LOADING = "Panel_loading";
    public const string GLOBAL_PANEL_MESSAGE_SCROLL = "Panel_message_scroll";
    public const string GLOBAL_PANEL_NETWORK_LOADING_POPUP = "Panel_network_loading_popup";
    public const string GLOBAL_PANEL_PLATFORM_MESSAGE_BOARD = "panel_platform_messageboard";
    public const string GLOBAL_PANEL_MD_POPUP = "Panel_md_popup";
}
