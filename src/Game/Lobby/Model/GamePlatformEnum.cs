namespace Game.Project.Player;

/// <summary>The lobby and the games, as the server and the scripts number them.</summary>
public enum GamePlatformEnum
{
    None = 0,
    Lobby = 1,
    Mahjong = 2,
    Slot1 = 3,
    Slot2 = 4,
    Derby = 5,
    Slot3 = 6,
}
