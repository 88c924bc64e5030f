namespace Game.Gui.Panel;

/// <summary>The events of <see cref="PanelActivity"/>.</summary>
public static class PanelActivityEventType
{
    public const int NONE = 0;
}
