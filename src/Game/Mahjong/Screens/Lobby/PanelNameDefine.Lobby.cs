/*
 * Holds the lobby panel's name, by which SceneLobby loads it.
 */
namespace Game.Gui.Panel;

public static partial class PanelNameDefine
{
    public const string PANEL_LOBBY = "panel_lobby";
}
