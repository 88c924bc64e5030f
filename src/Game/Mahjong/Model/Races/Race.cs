namespace Game.Project.Player;

/// <summary>The score races: which of them run or come next, and where the player stands in each.</summary>
public sealed partial class Race
{
    private readonly Dictionary<uint, List<LeaderboardRowData>> _leaderboards = [];
    private readonly Dictionary<uint, uint> _ranks = [];
    private readonly Dictionary<uint, uint> _prevRanks = [];
    private readonly Dictionary<uint, uint> _jackpots = [];
    private readonly Dictionary<uint, uint> _scores = [];
    private Dictionary<uint, RaceData> _races = [];

    public enum RaceTimeParam
    {
        Everyday,
        Monday,
        Tuesday,
        Wednesday,
        Thursday,
        Friday,
        Saturday,
        Sunday,
    }

    public EventDispatcher<RaceEvent> Event { get; } = new();

    /// <summary>The race that the player opened last; 0 before the first.</summary>
    public uint RaceId { get; set; }

    /// <summary>The race of <see cref="RaceId"/>, if it is known.</summary>
    public RaceData? Current => GetRaceData(RaceId);

    public RaceData? GetRaceData(uint raceId) => _races.GetValueOrDefault(raceId);

    public void SetRaceData(Dictionary<uint, RaceData> races) => _races = races;

    /// <summary>0, like the other figures, until the server has sent one.</summary>
    public uint GetRank(uint raceId) => _ranks.GetValueOrDefault(raceId);

    public uint GetPreRank(uint raceId) => _prevRanks.GetValueOrDefault(raceId);

    public uint GetJackpot(uint raceId) => _jackpots.GetValueOrDefault(raceId);

    public uint GetScore(uint raceId) => _scores.GetValueOrDefault(raceId);

    public List<LeaderboardRowData> GetLeaderboardList(uint raceId) => _leaderboards.GetValueOrDefault(raceId) ?? [];

    public void SetRank(uint raceId, uint value) => _ranks[raceId] = value;

    public void SetPrevRank(uint raceId, uint value) => _prevRanks[raceId] = value;

    public void SetJackpot(uint raceId, uint value) => _jackpots[raceId] = value;

    public void SetScore(uint raceId, uint value) => _scores[raceId] = value;

    public void SetLeaderBoardData(uint raceId, List<LeaderboardRowData> rows) => _leaderboards[raceId] = GetSortedList(rows);

    public List<LeaderboardRowData> GetSortedList(List<LeaderboardRowData> rows)
    {
        rows.Sort(new LeaderboardRowDataComparer([new(LeaderboardRowDataSortFunc.Rank, OrderType.ASC)]));
        return rows;
    }
}
