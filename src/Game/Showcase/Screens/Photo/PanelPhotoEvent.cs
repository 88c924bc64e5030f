namespace Game.Gui.Panel;

/// <summary>An event of the studio; opening the camera carries the role, the outfit and the photo.</summary>
public sealed class PanelPhotoEvent : EventBase
{
    public object[] paramsList { get; init; } = [];
}
