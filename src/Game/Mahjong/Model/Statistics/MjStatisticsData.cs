/*
 * Wraps two dictionaries of counters, one for general totals and one for scoring items, in named
 * read-only properties. DecodeJsonData merges a JSON object into Data, while CardTypeRecord is a
 * separate dictionary that it does not touch. Nothing is precomputed: totals, percentages and item
 * counts are worked out at each read, and an absent counter reads as 0.
 */
namespace Game.Project.Player;

/// <summary>The player's lifetime mahjong record, as the server counts it.</summary>
public sealed class MjStatisticsData : IStatistics
{
    private Dictionary<string, int>? _data;
    private Dictionary<string, int>? _cardTypeRecord;

    /// <summary>
    /// The getter stores the dictionary it creates. DecodeJsonData relies on that, because it
    /// writes through this property.
    /// </summary>
    public Dictionary<string, int> Data { get => _data ??= []; set => _data = value; }

    /// <summary>How often each scoring item was part of a won hand.</summary>
    public Dictionary<string, int> CardTypeRecord { get => _cardTypeRecord ??= []; set => _cardTypeRecord = value; }

    public int RoundTotal => Data.GetValueOrDefault(DataType.ROUND_COUNT);

    /// <summary>
    /// Despite its name this reads a counter of games. The wins that belong with RoundTotal are in
    /// WinCount.
    /// </summary>
    public int WinRoundTotal => Data.GetValueOrDefault(DataType.WIN);

    public int LoseRoundTotal => Data.GetValueOrDefault(DataType.LOSE);

    public int DrawRoundTotal => Data.GetValueOrDefault(DataType.DRAW);

    public int WinCount => Data.GetValueOrDefault(DataType.ROUND_WIN);

    public int SelfPickCount => Data.GetValueOrDefault(DataType.ROUND_SELF_PICK);

    public int DuckCount => Data.GetValueOrDefault(DataType.ROUND_DUCK);

    /// <summary>
    /// The fraction is dropped: 1 win in 3 rounds gives 33, and 2 in 3 give 66.
    /// </summary>
    public int WinPercent => PercentOfRounds(WinCount);

    public int SelfPickPercent => PercentOfRounds(SelfPickCount);

    public int DuckPercent => PercentOfRounds(DuckCount);

    /// <summary>
    /// This and the item counts below share CountOf, so they differ only in the enum member they
    /// pass.
    /// </summary>
    public int ConcealedHandCount => CountOf(MjDefine.CardTypePoint.ConcealedHand);

    public int RobKongCount => CountOf(MjDefine.CardTypePoint.RobKong);

    public int LastDrawnTileCount => CountOf(MjDefine.CardTypePoint.LastDrawnTile);

    public int ExtraTileWinCount => CountOf(MjDefine.CardTypePoint.ExtraTileWin);

    public int AllPickupsCount => CountOf(MjDefine.CardTypePoint.AllPickups);

    public int ThreeConcealedPongsCount => CountOf(MjDefine.CardTypePoint.ThreeConcealedPongs);

    public int AllPongsCount => CountOf(MjDefine.CardTypePoint.AllPongs);

    public int SmallThreeDragonsCount => CountOf(MjDefine.CardTypePoint.SmallThreeDragons);

    public int MixOneSuitCount => CountOf(MjDefine.CardTypePoint.MixOneSuit);

    public int EarthlyHandCount => CountOf(MjDefine.CardTypePoint.EarthlyHand);

    public int FourConcealedPongsCount => CountOf(MjDefine.CardTypePoint.FourConcealedPongs);

    public int FiveConcealedPongsCount => CountOf(MjDefine.CardTypePoint.FiveConcealedPongs);

    public int BigThreeDragonsCount => CountOf(MjDefine.CardTypePoint.BigThreeDragons);

    public int PureSameCount => CountOf(MjDefine.CardTypePoint.PureSame);

    public int PureHonorsCount => CountOf(MjDefine.CardTypePoint.PureHonors);

    public int SmallFourWindsCount => CountOf(MjDefine.CardTypePoint.SmallFourWinds);

    public int EightBonusCount => CountOf(MjDefine.CardTypePoint.EightBonus);

    public int SevneBonusVSBonusCount => CountOf(MjDefine.CardTypePoint.SevneBonusVSBonus);

    public int HeavenlyHandCount => CountOf(MjDefine.CardTypePoint.HeavenlyHand);

    public int BigFourWindsCount => CountOf(MjDefine.CardTypePoint.BigFourWinds);

    public int HumanWinCount => CountOf(MjDefine.CardTypePoint.HumanWin);

    public int EarthlyWinCount => CountOf(MjDefine.CardTypePoint.EarthlyWin);

    public int HeavenlyWinCount => CountOf(MjDefine.CardTypePoint.HeavenlyWin);

    /// <summary>
    /// The decimal text of the id, such as "12" for 12, is the key form of CardTypeRecord. Code
    /// that fills that dictionary must use the same form, or the counts read as 0.
    /// </summary>
    public static string GetCardTypeKey(int id) => id.ToString();

    public void DecodeJsonData(string json)
    {
        // Assigning by key adds a new counter or overwrites the old value. Nothing is summed, so
        // the text must carry totals, not increments.
        foreach (var (key, count) in Json.ParseObject(json))
            Data[key] = count.ToInt();
    }

    /// <summary>
    /// The zero check avoids a division by zero before the first round. The long factor keeps the
    /// product from overflowing int, which would otherwise happen for counts above 21,474,836.
    /// </summary>
    private int PercentOfRounds(int count) => RoundTotal == 0 ? 0 : (int)(count * 100L / RoundTotal);

    /// <summary>
    /// The enum member's number, not its name, leads to the key, so renumbering CardTypePoint would
    /// detach these counts from the data.
    /// </summary>
    private int CountOf(MjDefine.CardTypePoint item) => CardTypeRecord.GetValueOrDefault(GetCardTypeKey((int)item));

    /// <summary>The keys of <see cref="Data"/>. The first three count games, not rounds.</summary>
    public static class DataType
    {
        public const string WIN = "1";
        public const string LOSE = "2";
        public const string DRAW = "3";
        public const string DISCONNECT = "4";
        public const string ROUND_SELF_PICK = "5";
        public const string ROUND_WIN = "6";

        /// <summary>Rounds in which the player discarded the winning tile.</summary>
        public const string ROUND_DUCK = "7";

        public const string ROUND_COUNT = "8";
    }
}
