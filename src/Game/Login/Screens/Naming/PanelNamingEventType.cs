namespace Game.Gui.Panel;

/// <summary>The events of <see cref="PanelNaming"/>.</summary>
public static class PanelNamingEventType
{
    public const int CLICK_CONFIRM_BUTTON = 1;
}
