namespace Game.Project.Player;

/// <summary>
/// The leaderboards that have been fetched. A ranking type runs in periods, and each period, named by its uid, is one
/// board. What has not been fetched reads as 0 or null.
/// </summary>
public sealed partial class PlayerRanking
{
    private readonly Dictionary<string, List<PlayerRedisData>> _rankData = [];
    private readonly Dictionary<int, List<string>> _rankingHistory = [];
    private readonly Dictionary<string, RankingData> _rankingData = [];
    private readonly Dictionary<string, int> _rankDictionary = [];
    private readonly Dictionary<string, long> _scoreDictionary = [];
    private readonly Dictionary<string, long> _nextScoreDictionary = [];
    private readonly Dictionary<string, int> _lastRankDataUpdateTime = [];
    private Dictionary<int, PlayerRedisData> _rankingTop1Data = [];
    private Dictionary<int, int> _rankingTypeAndIdMapping = [];

    /// <summary>The game whose rankings are shown; each game's lobby sets it.</summary>
    public static int Game { get; set; } = RankingGameType.MJ;

    /// <summary>The view on which the ranking screen opens.</summary>
    public static RankingObj NowRankingObj { get; set; } = RankingObj.RankTopPage;

    public int NowRankingObjInt
    {
        get => (int)NowRankingObj;
        set => NowRankingObj = (RankingObj)value;
    }

    public EventDispatcher<RankingEvent> Event { get; } = new();

    /// <summary>
    /// A request that the house refused, or answered with what cannot be read, by the sub-command of the reply. No
    /// event
    /// of <see cref="Event"/> follows it, so a screen that waits for one learns here that it will not come.
    /// </summary>
    public event Action<int>? Refused;

    /// <summary>Tells the screens that wait for a reply that it was refused; the store keeps what it held.</summary>
    public void NoteRefused(int replyCmd) => Refused?.Invoke(replyCmd);

    /// <summary>False only for rows that were fetched after their period had ended, and so cannot change.</summary>
    public bool IsNeedGetRankDataFromServer(string? uid) =>
        GetRankingData(uid) is not { } period || period.EndTime >= Find(_lastRankDataUpdateTime, uid);

    /// <summary>True until the ranking screen has been opened once.</summary>
    public bool GetRemindFlag() => ClientPrefs.RankingPanelOpened == 0;

    public RankingData? GetRankingData(string? uid) => Find(_rankingData, uid);

    public void SetRankingData(string uid, RankingData data) => _rankingData[uid] = data;

    /// <summary>The player's own rank; 0 when not ranked.</summary>
    public int GetRank(string? uid) => Find(_rankDictionary, uid);

    public void SetRank(string uid, int rank) => _rankDictionary[uid] = rank;

    public long GetScore(string? uid) => Find(_scoreDictionary, uid);

    public void SetScore(string uid, long score) => _scoreDictionary[uid] = score;

    /// <summary>The score of the rank just above the player.</summary>
    public long GetNextScore(string? uid) => Find(_nextScoreDictionary, uid);

    public void SetNextScore(string uid, long score) => _nextScoreDictionary[uid] = score;

    public List<PlayerRedisData>? GetRankData(string? uid) => Find(_rankData, uid);

    public void SetRankData(string uid, List<PlayerRedisData> rows)
    {
        _rankData[uid] = rows;
        _lastRankDataUpdateTime[uid] = GameTime.instance.GetAdjustTime();
    }

    /// <summary>Replaces a type's periods, oldest first.</summary>
    public void SetRankingHistory(int type, List<string> list) => _rankingHistory[type] = list;

    public int GetRankingCountByRankingType(int type) => _rankingHistory.GetValueOrDefault(type)?.Count ?? 0;

    /// <summary>The n-th period of a type; 1 is the oldest.</summary>
    public string? GetRankingUidFromHistory(int type, int n) =>
        _rankingHistory.GetValueOrDefault(type)?.ElementAtOrDefault(n - 1);

    public string? GetLatestRankingUid(int type) => _rankingHistory.GetValueOrDefault(type)?.LastOrDefault();

    public void SetRankingTypeAndIdMapping(Dictionary<int, int> map) => _rankingTypeAndIdMapping = map;

    /// <summary>The row of the ranking table that describes a type's latest period.</summary>
    public int GetLatestRankingIdByRankingType(int type) => _rankingTypeAndIdMapping.GetValueOrDefault(type);

    public void SetRankingTopData(Dictionary<int, PlayerRedisData> map) => _rankingTop1Data = map;

    public PlayerRedisData? GetRankingTopDataByRankingType(int type) => _rankingTop1Data.GetValueOrDefault(type);

    private static T? Find<T>(Dictionary<string, T> byPeriod, string? uid) =>
        uid is null ? default : byPeriod.GetValueOrDefault(uid);

    [StaticReset]
    internal static void ResetStatics() => (Game, NowRankingObj) = (RankingGameType.MJ, RankingObj.RankTopPage);
}
