/*
 * Stores a race's leaders if their text can be read, and the player's own rank and score
 * regardless, then dispatches the event, so listeners are told even when the rows failed.
 */
namespace OrvexStack;

/// <summary>The leaders of one race, with the player's own rank and score.</summary>
public partial class ReplyLeaderboardList
{
    public override void Invoke(uint raceId, string top50Data, uint rank, uint score)
    {
        var store = PlayerData.Instance.Race;
        if (ServerReply.TryRead(nameof(ReplyLeaderboardList), () => Read(top50Data), out var rows))
            store.SetLeaderBoardData(raceId, rows);

        store.SetRank(raceId, rank);
        store.SetScore(raceId, score);
        store.Event.Dispatch(RaceEventType.ReplyLeaderBoardList);
    }

    private static List<LeaderboardRowData> Read(string json) =>
        [.. Json.ParseObject(json).Items().Select(RankData.Read).Select(ToRow)];

    private static LeaderboardRowData ToRow(RankData sent)
    {
        // A title whose time has passed becomes 0; one that expires at this very second still
        // shows.
        uint title = sent.title_expired_time < GameTime.instance.GetAdjustTime() ? 0 : sent.title_id;
        return new LeaderboardRowData(sent.id, sent.name, sent.acc_id, sent.rank, sent.score, sent.role_id, title);
    }
}
