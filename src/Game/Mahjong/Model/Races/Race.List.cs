using SortKey = Game.Project.Comparer.KeyedComparer<Game.Project.Data.RaceData>.ComparerStruct;

namespace Game.Project.Player;

// Choosing, for each kind, the race to show and the one that ended last.
public sealed partial class Race
{
    private readonly Dictionary<RaceType, List<RaceData>> _racesByKind = [];

    /// <summary>The mahjong race that ended last; 0 when none has.</summary>
    public uint PreMahjongRaceId { get; private set; }

    /// <summary>The celebrity race that ended last; 0 when none has.</summary>
    public uint PreCelebrityRaceId { get; private set; }

    public bool IsRaceStart => GetRaceData().Exists(race => race.IsStartRace());

    /// <summary>
    /// Works out every window anew, and gives the running or next race of each kind that has one: a running race
    /// first, and otherwise the celebrity race.
    /// </summary>
    public List<RaceData> GetRaceData()
    {
        GetRaceDataDict();
        return GetRaceDataSortedList([.. new[] { MahjongData(), CelebrityData() }.OfType<RaceData>()]);
    }

    public uint GetPreRaceId(RaceType? kind) => kind switch
    {
        RaceType.mahjong => PreMahjongRaceId,
        RaceType.celebrity => PreCelebrityRaceId,
        _ => 0,
    };

    /// <summary>Rebuilds the races of both kinds from the design table.</summary>
    public void GetRaceDataDict()
    {
        _racesByKind[RaceType.mahjong] = [];
        _racesByKind[RaceType.celebrity] = [];
        foreach (var row in DesignTableManager.Instance.GetDesignTable<RaceDesignTable>()?.Rows ?? [])
        {
            if (row.is_active == 0 || !_racesByKind.TryGetValue((RaceType)row.type, out var races))
                continue;

            var (start, end) = GetTimerList(row.time_type, row.time_param, row.start_time, row.end_time);
            races.Add(new RaceData((uint)row.id, 0, start, end));
        }
    }

    public RaceData? MahjongData()
    {
        PreMahjongRaceId = StorePrevious(RaceType.mahjong);
        return StoreCurrent(RaceType.mahjong);
    }

    public RaceData? CelebrityData()
    {
        PreCelebrityRaceId = StorePrevious(RaceType.celebrity);
        return StoreCurrent(RaceType.celebrity);
    }

    public List<RaceData> GetRaceDataSortedList(List<RaceData> races) =>
        Sort(races, [new(RaceDataSortFunc.IsStartRace, OrderType.DESC), new(RaceDataSortFunc.RaceType, OrderType.DESC)]);

    public List<RaceData> GetRaceDataSortedByStartTimeStamp(List<RaceData> races) =>
        Sort(races, [new(RaceDataSortFunc.StartTimeStamp, OrderType.ASC)]);

    /// <summary>Of races that have ended, the latest first.</summary>
    public List<RaceData> GetRaceDataSortedByEndTimeStamp(List<RaceData> races) =>
        Sort(races, [new(RaceDataSortFunc.EndTimeStamp, OrderType.ASC)]);

    private static List<RaceData> Sort(List<RaceData> races, SortKey[] keys)
    {
        races.Sort(new RaceDataComparer(keys));
        return races;
    }

    private uint StorePrevious(RaceType kind)
    {
        var ended = RacesOf(kind).FindAll(race => race.IsEndRace());

        // Early in the day at UTC+8 a window can lie two periods back, and a later one has ended too.
        foreach (var race in ended)
        {
            while (race is { Period: > 0, EndTime: > 0 } && race.EndTimeStamp >= race.Period)
                ResetTime(race);
        }

        return StoreFirst(GetRaceDataSortedByEndTimeStamp(ended))?.Id ?? 0;
    }

    private RaceData? StoreCurrent(RaceType kind)
    {
        RacesOf(kind).FindAll(race => race.IsEndRace()).ForEach(ResetTime);
        var candidates = RacesOf(kind).FindAll(race => race.EndTime >= GameTime.instance.GetAdjustTime());
        return StoreFirst(GetRaceDataSortedByStartTimeStamp(candidates));
    }

    private RaceData? StoreFirst(List<RaceData> races) => races is [var first, ..] ? _races[first.Id] = first : null;

    private List<RaceData> RacesOf(RaceType kind) => _racesByKind.GetValueOrDefault(kind) ?? [];
}
