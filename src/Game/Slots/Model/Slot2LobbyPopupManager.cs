namespace Game.Project.Player;

/// <summary>The popups that greet a player in the second slot game's lobby.</summary>
public sealed class Slot2LobbyPopupManager : LobbyPopupQueue<Slot2LobbyPopupEvent>;
