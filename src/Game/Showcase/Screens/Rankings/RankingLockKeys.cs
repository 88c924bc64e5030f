namespace Game.Project.Manager;

/// <summary>
/// The keys under which the ranking screen holds input: its views' tweens, and a lobby's wait for its popup.
/// </summary>
public static class RankingLockKeys
{
    extension(LockKey)
    {
        public static string RANKING_RANK_TOP_PAGE => "RankingRankTopPage";

        public static string RANKING_RANK_LIST => "RankingRankList";

        public static string RANKING_REWARD_LIST => "RankingRewardList";

        public static string RANKING_POPUP => "RankingPopup";

        public static string RANKING_RPC => "RankingRpc";
    }
}
