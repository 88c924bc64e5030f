/*
 * Offers the race panels' names as static extension properties, read as members of
 * PanelNameDefine.
 */
namespace Game.Gui.Panel;

/// <summary>The races' panels.</summary>
public static class RacePanelNames
{
    extension(PanelNameDefine)
    {
        public static string PANEL_RACE => "panel_race";
        public static string PANEL_RACELIST => "panel_raceList";
    }
}
