namespace Game.Project.Player;

/// <summary>The day's missions. The server counts their progress and pushes each change.</summary>
public sealed class DailyMission
{
    private static readonly DailyMissionDataComparer ClaimableFirst = new(
        new(DailyMissionDataSortFunc.IsFinishAndIsGot, OrderType.ASC),
        new(DailyMissionDataSortFunc.IsFinishAndNotGot, OrderType.DESC),
        new(DailyMissionDataSortFunc.GroupId, OrderType.ASC));

    private Dictionary<uint, DailyMissionData> _dict = [];

    public EventDispatcher<DailyMissionEvent> Event { get; } = new();

    /// <summary>The server time after which the list is out of date; 0 until the first has arrived.</summary>
    public uint ResetTime { get; set; }

    public void SetData(Dictionary<uint, DailyMissionData> dict) => _dict = dict;

    /// <summary>Replaces a mission of the list; never adds one.</summary>
    public void SetData(uint missionId, DailyMissionData data)
    {
        if (_dict.ContainsKey(missionId))
            _dict[missionId] = data;
    }

    /// <summary>Claimable missions, then open ones, then claimed ones; each by group.</summary>
    public List<DailyMissionData> GetSortedList() => [.. _dict.Values.Order(ClaimableFirst)];

    public void UpdateMissionNowValue(uint missionId, uint value)
    {
        if (!_dict.TryGetValue(missionId, out var mission))
            return;

        mission.NowValue = value;
        if (mission.IsFinishAndNotGot)
            Event.Dispatch(DailyMissionEventType.MISSISON_COMPLETE);
    }

    /// <summary>Whether a reward waits to be claimed.</summary>
    public bool IsOneFinish() => _dict.Values.Any(mission => mission.IsFinishAndNotGot);

    /// <summary>Asks for a new list if this one is out of date.</summary>
    public void IsNeedToRequestData()
    {
        if (GameTime.instance.GetAdjustTime() > ResetTime)
            RpcSender.DailyMissisonList();
    }
}
