/*
 * Offers the rating panel's name on PanelNameDefine as an extension property.
 */
namespace Game.Gui.Panel;

/// <summary>The rating's panel.</summary>
public static class RatingPanelNames
{
    extension(PanelNameDefine)
    {
        public static string PANEL_EVALUATION => "panel_evaluation";
    }
}
