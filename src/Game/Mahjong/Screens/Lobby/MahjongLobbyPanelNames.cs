/*
 * Adds the lobby panel's name to PanelNameDefine as a static extension property.
 */
namespace Game.Gui.Panel;

/// <summary>The mahjong lobby's panel.</summary>
public static class MahjongLobbyPanelNames
{
    extension(PanelNameDefine)
    {
        public static string PANEL_LOBBY => "panel_lobby";
    }
}
