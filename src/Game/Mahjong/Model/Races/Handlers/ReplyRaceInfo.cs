/*
 * Stores the rank, previous rank and jackpot together when the reply can be read, and otherwise
 * keeps the old ones; the event is dispatched in both cases.
 */
namespace OrvexStack;

/// <summary>The player's rank in one race, and its prize pool.</summary>
public partial class ReplyRaceInfo
{
    public override void Invoke(uint raceId, string jsonRaceInfo)
    {
        var store = PlayerData.Instance.Race;
        if (ServerReply.TryRead(nameof(ReplyRaceInfo), () => RaceInfo.Read(Json.ParseObject(jsonRaceInfo)), out var info))
        {
            store.SetRank(raceId, info.rank);
            store.SetPrevRank(raceId, info.prev_rank);
            store.SetJackpot(raceId, info.jackpot);
        }

        store.Event.Dispatch(RaceEventType.ReplyRaceInfo);
    }
}
