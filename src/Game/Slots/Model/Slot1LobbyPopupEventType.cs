namespace Game.Project.Player;

/// <summary>The events of <see cref="Slot1LobbyPopupManager"/>.</summary>
public static class Slot1LobbyPopupEventType
{
    public const int PopupClosed = 1;
}
