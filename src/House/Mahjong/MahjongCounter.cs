namespace House.Mahjong;

/// <summary>What is counted of a player's mahjong. The numbers are the keys that the client reads.</summary>
public enum MahjongCounter
{
    GamesWon = 1,
    GamesLost = 2,
    GamesDrawn = 3,
    Disconnections = 4,
    RoundsSelfDrawn = 5,
    RoundsWon = 6,
    RoundsDealtIn = 7,
    RoundsPlayed = 8,
}
