/*
 * Replaces the stored races when the reply can be read, and dispatches the event even when it
 * cannot, so listeners still get an answer.
 */
namespace OrvexStack;

/// <summary>The races and their windows as the server sees them.</summary>
public partial class ReplyRaceList
{
    public override void Invoke(string p1)
    {
        var store = PlayerData.Instance.Race;
        if (ServerReply.TryRead(nameof(ReplyRaceList), () => Read(p1), out var races))
            store.SetRaceData(races);

        store.Event.Dispatch(RaceEventType.ReplyRaceList);
    }

    private static Dictionary<uint, RaceData> Read(string json)
    {
        Dictionary<uint, RaceData> races = [];
        // Assigning by id lets a later duplicate replace an earlier one instead of throwing.
        foreach (var race in Json.ParseObject(json).Items().Select(Race.Read))
            races[race.id] = new RaceData(race.id, race.race_type, race.start_time, race.end_time);

        return races;
    }
}
