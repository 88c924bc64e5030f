namespace Game.Project.Player;

/// <summary>The events of the event centre, with the player's progress in each.</summary>
public sealed partial class EventInfo
{
    private const int DepositEventRow = 1;
    private const int MostStages = 5;

    public EventDispatcher<EventInfoEvent> Event { get; } = new();

    /// <summary>By event id.</summary>
    public Dictionary<int, EventData> PlayerEventList { get => field ??= []; set; }

    /// <summary>The rows of the listed events, in the order in which they are shown.</summary>
    public List<EventDesignData> EventDataList { get => field ??= []; set; }

    /// <summary>The server time from which a new list may be asked for.</summary>
    public int CDTime { get; set; }

    /// <summary>How many of the listed events remind.</summary>
    public int RemindCount { get; set; }

    /// <summary>The event centre has asked for the list, and opens when the answer comes.</summary>
    public bool OpenByButton { get; set; }

    /// <summary>The event that is tied to deposits; 0 for none.</summary>
    public int GetDepositEventID()
    {
        if (GetDepositEventData() is { } row)
            return row.event_id;

        Log.Debug("depositEventData is null");
        return 0;
    }

    /// <summary>
    /// The texts of the deposit event in force. Each period of the event has a row, so this is the first whose event
    /// the house lists, or else row 1.
    /// </summary>
    public DepositEventDesignData? GetDepositEventData()
    {
        if (Table<DepositEventDesignTable>() is not { } table)
            return null;

        return table.Rows.FirstOrDefault(row => PlayerEventList.ContainsKey(row.event_id))
            ?? table.GetDesignData(DepositEventRow);
    }

    public bool GetEventLinkRemindFlag() => PlayerEventList.ContainsKey(GetDepositEventID());

    /// <summary>The icon of the deposit event's next reward; empty when there is none.</summary>
    public string GetEventLinkIconSpriteName()
    {
        int eventId = GetDepositEventID();
        if (!PlayerEventList.TryGetValue(eventId, out var data) || GetStageAccumulateDesignData(eventId) is not { } stages)
            return "";

        if (data.status is >= 0 and < MostStages)
            return ItemManager.CreateKnownItem((uint)stages.stage_item1(data.status + 1), 0)?.Icon ?? "";

        Log.Debug("No this stage{0}", data.status);
        return "";
    }

    public EventStageAccumulateDesignData? GetStageAccumulateDesignData(int eventID) =>
        Table<EventDesignTable>()?.GetDesignData(eventID) is { } row
            ? Table<EventStageAccumulateDesignTable>()?.GetDesignData(row.sub_type)
            : null;

    /// <summary>The target of a stage, counted from 1.</summary>
    public int GetStageValue(int statue, EventStageAccumulateDesignData stageAccumulateDesignData)
    {
        if (statue is >= 1 and <= MostStages)
            return stageAccumulateDesignData.stage_score(statue);

        Log.Debug("statue is out of range 1 to 5");
        return 0;
    }

    private static T? Table<T>()
        where T : DataAsset => DesignTableManager.Instance.GetDesignTable<T>();
}
