namespace Game.Project.Player;

/// <summary>The month's sign-in calendar. Its boxes are claimed in order, one a day, whatever the date.</summary>
public sealed class DailyReward
{
    private static readonly DailyRewardDataComparer ByBox = new([new(DailyRewardDataSortFunc.BoxId, OrderType.ASC)]);

    public EventDispatcher<DailyRewardEvent> Event { get; } = new();

    public int Year { get; set; }

    public int Month { get; set; }

    /// <summary>The days claimed this month, and so the position of the next box.</summary>
    public int RewardCount { get; set; }

    /// <summary>The server time from which the next box may be claimed.</summary>
    public int NextGetRewardTime { get; set; }

    /// <summary>The claimed days, by box id.</summary>
    public Dictionary<int, DailyRewardData> DailyRewardDic { get => field ??= []; set; }

    /// <summary>The boxes of the month, in the table's order.</summary>
    public List<DailyRewardData> GetDailyReward() =>
    [
        .. (DesignTableManager.Instance.GetDesignTable<DailyRewardDesignTable>()?.Rows ?? [])
            .Where(row => row.year == Year && row.month == Month)
            .Select(
                row => new DailyRewardData(row.box_id, row.item_id, row.item_amount, row.vip_bonus, row.awards_enable)),
    ];

    public List<DailyRewardData> GetSortDailyRewardData() => [.. GetDailyReward().Order(ByBox)];

    /// <summary>Whether the box has been claimed.</summary>
    public bool isExist(int boxId) => DailyRewardDic.ContainsKey(boxId);

    internal void StoreClaim(DailyRewardData day)
    {
        DailyRewardDic[day.BoxId] = day;
        Report(0, day.BoxId);
    }

    internal void Report(int result, int boxId) =>
        Event.Dispatch(DailyRewardEventType.DAILY_REWARD, new DailyRewardEvent([result, boxId]));
}
