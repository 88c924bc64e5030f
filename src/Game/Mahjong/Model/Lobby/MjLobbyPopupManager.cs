namespace Game.Project.Manager;

/// <summary>The popups that greet a player in the mahjong lobby.</summary>
public sealed class MjLobbyPopupManager : LobbyPopupQueue<MjLobbyPopupEvent>;
