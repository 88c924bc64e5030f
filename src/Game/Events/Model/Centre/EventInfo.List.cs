namespace Game.Project.Player;

public sealed partial class EventInfo
{
    private const string SeenAdvertKey = "ad_id_";

    /// <summary>
    /// Remembers on this device that an advert was looked at, at once, as the client's other marks are kept, and takes
    /// its red dot away.
    /// </summary>
    public void MarkAdvertSeen(EventData advert, int advertId)
    {
        Preferences.SetInt(SeenAdvertKey + advertId, advertId);
        Preferences.Save();
        if (!advert.remind)
            return;

        advert.remind = false;
        RemindCount--;
    }

    /// <summary>Reads a list text. Whether its events remind or are over is left to <see cref="Rebuild"/>.</summary>
    internal static List<EventData> ReadList(string json) =>
    [
        .. Json.ParseObject(json).Items().Select(entry => new EventData(
            entry.Required("id").ToInt(),
            int.CreateSaturating(Math.Floor(entry.Required("value").ToDouble())),
            entry.Required("status").ToInt(),
            remind: false,
            finish: false)),
    ];

    /// <summary>
    /// Replaces both lists. While the app is under a store's review, they hold the approval event alone.
    /// </summary>
    internal void Rebuild(List<EventData> sent)
    {
        int approvalId = DefineValue.GetApprovalEventId();
        PlayerEventList.Clear();
        EventDataList.Clear();
        if (GameRuntime.GetServerEnable(ServerEnableKey.EventApproval, whenMissing: false))
        {
            if (RowOf(approvalId) is { } row)
                Add(new EventData(approvalId, 0, 0, remind: false, finish: false), row);
        }
        else
        {
            foreach (var data in sent.Where(data => data.eventId != approvalId).DistinctBy(data => data.eventId))
            {
                if (RowOf(data.eventId) is { } row && Judge(data, row))
                    Add(data, row);
            }
        }

        RemindCount = PlayerEventList.Values.Count(data => data.remind);
        EventDataList.Sort((x, y) => x.rank.CompareTo(y.rank));
    }

    private static EventDesignData? RowOf(int eventId)
    {
        var row = Table<EventDesignTable>()?.GetDesignData(eventId);
        if (row is null)
            Log.Warn("event {0} has no design row", eventId);

        return row;
    }

    private static bool JudgeGoal(EventData data, int rule, bool isCompleted, Func<int> target)
    {
        if (isCompleted && rule == (int)EventClaimRule.Once)
            return false;

        data.finish = isCompleted && rule == (int)EventClaimRule.Daily;
        data.remind = !data.finish && data.value >= target();
        return true;
    }

    private void Add(EventData data, EventDesignData row)
    {
        PlayerEventList[data.eventId] = data;
        EventDataList.Add(row);
    }

    /// <summary>Sets the event's flags. False if it is not listed: done for good, or without its details.</summary>
    private bool Judge(EventData data, EventDesignData row)
    {
        switch ((EventKind)row.type)
        {
            case EventKind.Advert:
                data.remind = !Preferences.Has(SeenAdvertKey + row.sub_type);
                return Table<EventAdDesignTable>()?.IsIDExist(row.sub_type) == true;
            case EventKind.Accumulate:
                return Table<EventAccumulateDesignTable>()?.GetDesignData(row.sub_type) is { } goal
                    && JudgeGoal(data, goal.type5, data.status > 0, () => goal.type2);
            case EventKind.StageAccumulate:
                return GetStageAccumulateDesignData(row.id) is { } stages && JudgeGoal(
                    data, stages.type5, data.status == stages.type2, () => GetStageValue(data.status + 1, stages));
            default:
                return true;
        }
    }
}
