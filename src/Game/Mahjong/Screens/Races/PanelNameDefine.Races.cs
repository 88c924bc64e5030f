/*
 * Holds the race panels' names as constants, usable where compile-time values are required.
 */
namespace Game.Gui.Panel;

public static partial class PanelNameDefine
{
    public const string PANEL_RACE = "panel_race";
    public const string PANEL_RACELIST = "panel_raceList";
}
