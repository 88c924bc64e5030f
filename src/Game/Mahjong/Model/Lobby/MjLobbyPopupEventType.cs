namespace Game.Project.Manager;

/// <summary>The events of <see cref="MjLobbyPopupManager"/>.</summary>
public static class MjLobbyPopupEventType
{
    /// <summary>Raised by whichever screen the queue may have opened, when it closes.</summary>
    public const int PopupClosed = 1;
}
