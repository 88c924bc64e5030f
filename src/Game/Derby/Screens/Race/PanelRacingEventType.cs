namespace Game.Gui.Panel;

/// <summary>The numbers of <see cref="PanelRacingEvent"/>.</summary>
public static class PanelRacingEventType
{
    public const int CLICK_RECONNECT_BUTTON = 1;
}
