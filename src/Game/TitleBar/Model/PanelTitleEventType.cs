namespace Game.Gui.Panel;

/// <summary>The header itself raises no events.</summary>
public static class PanelTitleEventType
{
    public const int NONE = 0;
}
