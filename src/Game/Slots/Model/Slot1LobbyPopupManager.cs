namespace Game.Project.Player;

/// <summary>The popups that greet a player in the first slot game's lobby.</summary>
public sealed class Slot1LobbyPopupManager : LobbyPopupQueue<Slot1LobbyPopupEvent>;
