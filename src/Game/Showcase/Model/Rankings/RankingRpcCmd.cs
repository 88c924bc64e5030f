/*
 * Numbers the ranking sub-commands so that a request is odd and its reply is the next number, as
 * with 5 and 6 for GET_RANK_DATA. RankingEventType numbers the same replies differently.
 */
namespace Game.Project.Player.Ranking;

/// <summary>The ranking requests, each followed by its reply.</summary>
public static class RankingRpcCmd
{
    public const int GET_RANKING_TOP = 1;
    public const int GET_RANKING_TOP_REPLY = 2;
    public const int GET_RANKING_DATA_BY_GAME = 3;
    public const int GET_RANKING_DATA_BY_GAME_REPLY = 4;
    public const int GET_RANK_DATA = 5;
    public const int GET_RANK_DATA_REPLY = 6;
    public const int GET_POPUP_DATA = 7;
    public const int GET_POPUP_DATA_REPLY = 8;
    public const int GET_POPUP_DATA_BY_UID = 9;
    public const int GET_POPUP_DATA_BY_UID_REPLY = 10;
}
