namespace Game.Project.Player.Ranking;

/// <summary>The games that have rankings.</summary>
public static class RankingGameType
{
    public const int MJ = 1;
    public const int SLOT1 = 2;
    public const int SLOT2 = 3;
    public const int DERBY = 4;
}
