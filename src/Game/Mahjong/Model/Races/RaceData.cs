/*
 * Joins a race's id and time window, passed in at construction, with the rows that the design
 * tables hold for that id. The descriptive properties read through DesignData or
 * RaceStringDesignData, which fetch their row by Id on first use, and fall back when it is
 * missing. Lookups by row id go through Find, while the window methods compare StartTime and
 * EndTime with the adjusted game clock at each call.
 */
namespace Game.Project.Data;

/// <summary>One score race: its window and its design rows. What a missing row would give is 0 or empty.</summary>
public sealed partial class RaceData(uint id, uint raceType, uint startTime, uint endTime)
{
    private const string NoTableGroup = "cannot find race table group design data, id:{0}";

    public uint Id { get; } = id;

    /// <summary>The kind as the server's list gave it, else 0. Screens go by <see cref="RaceType"/>.</summary>
    public uint Type { get; } = raceType;

    public uint StartTime { get; set; } = startTime;

    public uint EndTime { get; set; } = endTime;

    /// <summary>The seconds since the end.</summary>
    public uint EndTimeStamp => Now - EndTime;

    /// <summary>
    /// The row can stay cached because Id has no setter. A null result is not kept, so a later read
    /// tries again, for instance once the tables have loaded.
    /// </summary>
    public RaceDesignData? DesignData =>
        field ??= Find<RaceDesignTable, RaceDesignData>((int)Id, "cannot find race design data, id:{0}", Id);

    public RaceStringDesignData? RaceStringDesignData => field ??=
        Find<RaceStringDesignTable, RaceStringDesignData>((int)Id, "cannot find string race zh design data, id:{0}", Id);

    /// <summary>
    /// A number with no matching enum member is cast as it is, without an exception.
    /// </summary>
    public Race.RaceType RaceType => (Race.RaceType)(DesignData?.type ?? 0);

    public Race.RaceTimeType RaceTimeType => (Race.RaceTimeType)(DesignData?.time_type ?? 0);

    public Race.RaceTimeParam RaceTimeParam => (Race.RaceTimeParam)(DesignData?.time_param ?? 0);

    /// <inheritdoc cref="Race.PeriodOf"/>
    public uint Period => Race.PeriodOf(RaceTimeType, RaceTimeParam);

    public string Name => DesignData?.name ?? "";

    public int RaceTableGroupId => DesignData?.race_table_group_id ?? 0;

    /// <summary>
    /// Recipe ids separated by commas. GetOffer picks one by its place, so "12,15" gives 15 at
    /// index 1.
    /// </summary>
    public string ItemCombineIds => DesignData?.item_combine_ids ?? "";

    public string BoardRaceIconStart => RaceStringDesignData?.board_raceicon_start ?? "";

    public string BoardRaceIconEnd => RaceStringDesignData?.board_raceicon_end ?? "";

    public string BoardRewardIcon => RaceStringDesignData?.board_rewardicon ?? "";

    public string BoardSimpleRule => RaceStringDesignData?.board_simplerules ?? "";

    public string BoardReward => RaceStringDesignData?.board_reward ?? "";

    public string RaceSimpleRule => RaceStringDesignData?.race_simplerules ?? "";

    public string RaceRule => RaceStringDesignData?.race_rule ?? "";

    public string RaceSetting => RaceStringDesignData?.race_setting ?? "";

    public string RaceItemRule => RaceStringDesignData?.race_itemrule ?? "";

    public string ScoreCalculate => RaceStringDesignData?.score_calculate ?? "";

    public string RaceTime => RaceStringDesignData?.race_time ?? "";

    /// <summary>
    /// The clock is cast to uint so that it compares directly with the window, which must therefore
    /// use the same unit and starting point.
    /// </summary>
    private static uint Now => (uint)GameTime.instance.GetAdjustTime();

    /// <summary>
    /// The end is exclusive: a window of 100 to 200 runs from 100 to 199, and at 200 IsEndRace
    /// becomes true. Before 100 both are false.
    /// </summary>
    public bool IsStartRace() => StartTime <= Now && Now < EndTime;

    public bool IsEndRace() => Now >= EndTime;

    /// <summary>The seconds until the start, or once it has started until the end.</summary>
    public uint SetTime()
    {
        // One reading serves the whole method, so the clock cannot move between the check and the
        // subtraction.
        uint now = Now;
        // Without this check the unsigned subtraction below would wrap to a huge number once the
        // end has passed.
        if (EndTime < now)
            return 0;

        // With a window of 100 to 200, now 40 gives 60, now 150 gives 50 and now 200 gives 0.
        return (now < StartTime ? StartTime : EndTime) - now;
    }

    /// <summary>The first table of the race's group; 0 when it has none.</summary>
    public int GetRaceTableId() => DesignTableManager.Instance.GetDesignTable<RaceTableGroupDesignTable>()?.Rows
        .FirstOrDefault(row => row.group_id == RaceTableGroupId)?.table_id ?? 0;

    public RaceTableGroupDesignData? RaceTableGroupDesignData(int rowId) =>
        Find<RaceTableGroupDesignTable, RaceTableGroupDesignData>(rowId, NoTableGroup, Id);

    public ItemCompositeDesignData? ItemCompositeDesignData(int rowId) =>
        Find<ItemCompositeDesignTable, ItemCompositeDesignData>(rowId, "cannot find item conposite design data, id:{0}", Id);

    public ItemDesignData? ItemDesignData(int rowId) =>
        Find<ItemDesignTable, ItemDesignData>(rowId, "cannot find item design data, id:{0}", Id);

    /// <summary>The recipe behind an offer of the exchange, counted from 0; null when there is no such offer.</summary>
    public ItemCompositeDesignData? GetOffer(int index) =>
        short.TryParse(ItemCombineIds.Split(',').ElementAtOrDefault(index), out short recipeId)
            ? ItemCompositeDesignData(recipeId)
            : null;

    /// <summary>
    /// Looks a row up in the table of type TTable and logs the complaint when there is none. The
    /// loggedId is separate from rowId, so a message can name the race whose data led to the
    /// lookup.
    /// </summary>
    private static TRow? Find<TTable, TRow>(int rowId, string complaint, long loggedId)
        where TTable : DesignTable<TRow>
        where TRow : DesignData, new()
    {
        // A table that is not available ends in the same null, and the same error, as a missing
        // row.
        var row = DesignTableManager.Instance.GetDesignTable<TTable>()?.GetDesignData(rowId);
        if (row == null)
            DebugTracer.Error(DebugTracer.KEY_ERROR, complaint, loggedId);

        return row;
    }
}
