namespace House.Platforms;

/// <summary>Where a player can be: the lobby or one of the games.</summary>
public enum Platform : uint
{
    None = 0,
    Lobby = 1,
    Mahjong = 2,
    Slot1 = 3,
    Slot2 = 4,
    Derby = 5,
}
