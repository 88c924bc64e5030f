/*
 * Adds the rating panel's name to PanelNameDefine as a constant.
 */
namespace Game.Gui.Panel;

public static partial class PanelNameDefine
{
    public const string PANEL_EVALUATION = "panel_evaluation";
}
