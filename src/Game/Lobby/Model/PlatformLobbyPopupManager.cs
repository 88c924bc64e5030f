namespace Game.Project.Manager;

/// <summary>The popups that greet a player in the platform lobby.</summary>
public sealed class PlatformLobbyPopupManager : LobbyPopupQueue<PlatformLobbyPopupEvent>;
