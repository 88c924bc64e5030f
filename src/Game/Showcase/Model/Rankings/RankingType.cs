/*
 * Numbers the leaderboards from 1 to 12 in blocks of three that follow the order of
 * RankingGameType: game 2, SLOT1, has 4 to 6, and game 4, DERBY, has 10 to 12.
 */
namespace Game.Project.Player.Ranking;

/// <summary>What a leaderboard counts; three for each game.</summary>
public static class RankingType
{
    public const int MJ_WIN = 1;
    public const int MJ_SELF_PICK = 2;
    public const int MJ_GOLD = 3;
    public const int SLOT1_GOLD = 4;
    public const int SLOT1_BET = 5;
    public const int SLOT1_BONUS = 6;
    public const int SLOT2_GOLD = 7;
    public const int SLOT2_BET = 8;
    public const int SLOT2_FRUIT = 9;
    public const int DERBY_WIN = 10;
    public const int DERBY_GOLD = 11;
    public const int DERBY_SPECIAL = 12;
}
