namespace Game.Project.Player.Ranking;

/// <summary>The views of the ranking screen.</summary>
public enum RankingObj
{
    Popup = 1,
    RankList = 2,
    RankTopPage = 3,
    RewardList = 4,
}
