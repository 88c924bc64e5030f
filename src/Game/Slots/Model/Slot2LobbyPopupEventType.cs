namespace Game.Project.Player;

/// <summary>The events of <see cref="Slot2LobbyPopupManager"/>.</summary>
public static class Slot2LobbyPopupEventType
{
    public const int PopupClosed = 1;
}
