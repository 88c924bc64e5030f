namespace Game.Project.Manager;

/// <summary>The events of <see cref="PlatformLobbyPopupManager"/>.</summary>
public static class PlatformLobbyPopupEventType
{
    /// <summary>Raised by whichever screen the queue may have opened, when it closes.</summary>
    public const int PopupClosed = 1;
}
