/*
 * Lists the result codes of a ranking request as plain integers: 0 for success, 1 to 6 for
 * failures.
 */
namespace Game.Project.Player.Ranking;

/// <summary>The result of a ranking request.</summary>
public static class RankingRpcErrorCode
{
    public const int SUCCESS = 0;
    public const int JSONDE_CODE_FAIL = 1;
    public const int JSONEN_CODE_FAIL = 2;
    public const int PARAMS_ERROR = 3;
    public const int REDIS_ERROR = 4;
    public const int RANKING_UID_NOT_FOUND = 5;
    public const int GAME_TYPE_NOT_FOUND = 6;
}
