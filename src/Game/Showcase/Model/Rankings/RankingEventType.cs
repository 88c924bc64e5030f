namespace Game.Project.Player;

/// <summary>The events of <see cref="PlayerRanking"/>: one for each reply that was stored.</summary>
public static class RankingEventType
{
    public const int GET_RANKING_TOP_REPLY = 1;
    public const int GET_RANKING_DATA_BY_GAME_REPLY = 2;
    public const int GET_RANK_DATA_REPLY = 3;
    public const int GET_POPUP_DATA_REPLY = 4;
    public const int GET_POPUP_DATA_BY_UID_REPLY = 5;
}
