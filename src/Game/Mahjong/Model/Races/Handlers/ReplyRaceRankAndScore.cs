namespace OrvexStack;

/// <summary>The player's standing after a hand at a race table, for the settlements that follow.</summary>
public partial class ReplyRaceRankAndScore
{
    public override void Invoke(uint rank, uint score, uint roundScore, uint totalRoundScore, uint vipExtraScore)
    {
        var standing = MjData.Current.GameInfoData.RankSettlement;
        standing.Rank = rank;
        standing.Score = score;
        standing.RoundGainScore = roundScore;
        standing.TotalRoundGainScore = totalRoundScore;
        standing.OpenRoundInfo = true;
        standing.OpenTotalInfo = true;
    }
}
