/*
 * Adds the rankings' panel name to PanelNameDefine as an extension property.
 */
namespace Game.Gui.Panel;

/// <summary>The rankings' panel.</summary>
public static class RankingPanelNames
{
    extension(PanelNameDefine)
    {
        public static string PANEL_RANKING => "panel_ranking";
    }
}
