using House.Deeds;

namespace House.EventCentre;

/// <summary>
/// The running events and each player's progress. A claim uses up its stage's target, and the rest carries over. The
/// client applies the rewards from the reply, so they are not pushed. Progress is, at sign-in and as it is made: the
/// client keeps the list that it was last sent and reads it beyond the event centre too, for the lobby's reminder on
/// the events and the store's bar towards the deposit ladder's next box. A step of the house that moves events on
/// sends one list at its end, however many of its deeds counted: a round's end does up to five.
/// </summary>
public sealed partial class EventCentreFeature : Feature
{
    protected override string[] Schema =>
    [
        """
        CREATE TABLE event_progress (
            player INTEGER NOT NULL REFERENCES players, event INTEGER NOT NULL,
            value INTEGER NOT NULL, status INTEGER NOT NULL, day INTEGER NOT NULL,
            PRIMARY KEY (player, event))
        """,
    ];

    private HouseDay Today => HouseDay.Of(Now);

    // The table's dates are read in the player's own time, as the client shows them; the house runs beside it. An end
    // is given to the minute and holds through it, so that one period runs on into the next and no deed between them
    // is lost.
    private IEnumerable<EventRow> Running
    {
        get
        {
            var here = TimeZoneInfo.ConvertTime(Now, Options.Time.LocalTimeZone).DateTime;
            return Tables.Event.Where(row => row.StartDate <= here && here < row.EndDate.AddMinutes(1));
        }
    }

    protected override void Setup(FeatureSetup on)
    {
        on.Call.OnEventSystemRequest((player, protocol, eventId, _, _, _) =>
        {
            if (protocol == ListRequest)
                SendList(player);
            else if (protocol == ClaimRequest)
                Claim(player, eventId);
        });
        on.Event<DeedDone>(Advance);
        on.Event<SignedIn>(signedIn => SendList(signedIn.Player));
    }

    private (long Value, int Status) ProgressOf(Player player, EventRow row)
    {
        var since = EventGoal.Of(row, Tables)?.Rule == ClaimRule.Daily ? Today.Number : 0;
        return Db.First(
            $"SELECT value, status FROM event_progress WHERE player = {player} AND event = {row.Id} AND day >= {since}",
            found => (found.Long(0), found.Int(1)));
    }

    private void Store(Player player, EventRow row, long value, int status) =>
        Db.Execute($"INSERT OR REPLACE INTO event_progress VALUES ({player}, {row.Id}, {value}, {status}, {Today.Number})");

    private string ListOf(Player player)
    {
        var list = new JsonObject();
        foreach (var row in Running)
        {
            var (value, status) = ProgressOf(player, row);
            list[$"{list.Count + 1}"] = new JsonObject { [IdKey] = row.Id, [ValueKey] = value, [StatusKey] = status };
        }

        return list.ToJsonString();
    }

    private void Advance(DeedDone done)
    {
        if (done.Player.IsComputer)
            return;

        bool moved = false;
        foreach (var row in Running.Where(row => EventGoal.Of(row, Tables)?.Deed == done.Deed))
        {
            // The client holds the progress in 32 bits.
            var (value, status) = ProgressOf(done.Player, row);
            Store(done.Player, row, value + Math.Min(done.Amount, int.MaxValue - value), status);
            moved = true;
        }

        if (moved)
            Db.BeforeCommit((this, done.Player), () => SendList(done.Player));
    }

    private void SendList(Player player) =>
        player.Send(ClientCalls.ReplyEventSystem(ListReply, (uint)Result.Done, ListOf(player), [], []));

    private void Claim(Player player, uint eventId)
    {
        var (result, rewards) = Running.FirstOrDefault(row => row.Id == eventId) is { } row
            ? PayNextStage(player, row)
            : (Result.Ended, []);
        var pairs = ItemAmount.ToPairs(rewards).ToJsonString();
        player.Send(ClientCalls.ReplyEventSystem(ClaimReply, (uint)result, pairs, [], [ListOf(player)]));
    }

    private (Result, List<ItemAmount>) PayNextStage(Player player, EventRow row)
    {
        var (value, status) = ProgressOf(player, row);
        if (EventGoal.Of(row, Tables) is not { } goal || status >= goal.Stages.Count || value < goal.Stages[status].Target)
            return (Result.NotReady, []);

        var (target, rewards) = goal.Stages[status];
        if (!Rewards.TryGrant(player, rewards, notify: false))
            return (Result.NoRoom, []);

        Store(player, row, value - target, goal.StatusAfter(status));
        return (Result.Done, rewards);
    }
}
