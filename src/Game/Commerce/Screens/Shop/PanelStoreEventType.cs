namespace Game.Gui.Panel;

/// <summary>The ids of <see cref="PanelStoreEvent"/>.</summary>
public static class PanelStoreEventType
{
    public const int CLICK_BUTTON = 1;
}
