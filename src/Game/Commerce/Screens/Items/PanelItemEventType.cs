namespace Game.Gui.Panel;

/// <summary>The ids of <see cref="PanelItemEvent"/>.</summary>
public static class PanelItemEventType
{
    public const int NONE = 0;
}
