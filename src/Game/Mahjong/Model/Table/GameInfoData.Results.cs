namespace Game.Project.Data;

/// <summary>The outcome of the round and of the game. Lists of four are in seat order, the own seat first.</summary>
public sealed partial class GameInfoData
{
    private const int PatternTextBase = 1212;
    private const int DealerAndSkillTextBase = 1181;

    /// <summary>The winner's seat; 0 for none.</summary>
    public uint ResultWinner { get; set; }

    /// <summary>The seat that discarded the winning tile; 0 for a self-drawn win.</summary>
    public uint ResultChucker { get; set; }

    public uint RoundOverType { get; set; }

    /// <summary>Pairs of scoring id and tai.</summary>
    public List<List<uint>> RoundScoreBasic { get; set; } = [];

    /// <summary>Pairs of scoring id and tai that count only for or against the dealer.</summary>
    public List<List<uint>> RoundScoreDealer { get; set; } = [];

    public double WinnerRankingPoint { get; set; }

    public List<double> RoundGainPoint { get; set; } = [];

    public List<double> RoundGainMoney { get; set; } = [];

    public List<double> TotalGainPoint { get; set; } = [];

    public List<double> TotalGainMoney { get; set; } = [];

    public List<double> TRRankingPoint { get; set; } = [];

    public List<ItemDetail> RoundGainItem { get; set; } = [];

    public uint RoundResultSec { get; set; }

    public uint TotalResultSec { get; set; }

    public bool IsShowTotalSettlementOnce { get; set; }

    public RankSettlementInfo RankSettlement { get; private set; } = new();

    public SignUpAgainInfo SignUpAgain { get; } = new();

    /// <summary>The name of a scoring item.</summary>
    public static string GetCardTypePointString(uint id)
    {
        var item = (MjDefine.CardTypePoint)id;
        if (!Enum.IsDefined(item))
            return "No string";

        var first = item < MjDefine.CardTypePoint.DealerSerial1 ? PatternTextBase : DealerAndSkillTextBase;
        return DefString.GetString(first + (int)id);
    }

    internal static List<double> ZeroPerSeat() => [.. new double[MjDefine.SEAT_COUNT]];

    private void InitResults()
    {
        ResultWinner = 0;
        ResultChucker = 0;
        RoundScoreBasic = [];
        RoundScoreDealer = [];
        WinnerRankingPoint = 0;
        RoundGainPoint = ZeroPerSeat();
        RoundGainMoney = ZeroPerSeat();
        TotalGainPoint = ZeroPerSeat();
        TotalGainMoney = ZeroPerSeat();
        TRRankingPoint = ZeroPerSeat();
        RoundGainItem = [];
        RoundResultSec = MjDefine.SHOW_ROUND_RESULT_SEC;
        TotalResultSec = MjDefine.SHOW_TOTAL_RESULT_SEC;
        IsShowTotalSettlementOnce = false;
        RankSettlement = new RankSettlementInfo();
    }

    /// <summary>The own player's standing in a score race.</summary>
    public sealed class RankSettlementInfo
    {
        /// <summary>The round's settlement shows the standing.</summary>
        public bool OpenRoundInfo { get; set; }

        /// <summary>The final settlement shows the standing.</summary>
        public bool OpenTotalInfo { get; set; }

        public uint RoundGainScore { get; set; }

        public uint TotalRoundGainScore { get; set; }

        public uint Rank { get; set; }

        public uint Score { get; set; }
    }

    /// <summary>The server's offer to play again.</summary>
    public sealed class SignUpAgainInfo
    {
        public uint TableId { get; set; }

        public bool ShowBtn { get; set; }
    }
}
