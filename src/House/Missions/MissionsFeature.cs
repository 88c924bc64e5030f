/*
 * Deals a player's missions for the day, counts deeds towards them and grants the rewards. The
 * state lives in the missions table and is renewed on demand: the list, a deed and a claim all go
 * through MissionsOf, which deals first if the player has no row for today. Advance and Claim then
 * change single rows and tell the client.
 */
using House.Deeds;

namespace House.Missions;

/// <summary>The daily missions: one from each group of the table, dealt when the player's day first needs them.</summary>
public sealed partial class MissionsFeature : Feature
{
    protected override string[] Schema =>
    [
        """
        CREATE TABLE missions (
            player INTEGER NOT NULL REFERENCES players, mission INTEGER NOT NULL, day INTEGER NOT NULL,
            progress INTEGER NOT NULL DEFAULT 0, claimed INTEGER NOT NULL DEFAULT 0,
            PRIMARY KEY (player, mission))
        """,
    ];

    private HouseDay Today => HouseDay.Of(Now);

    protected override void Setup(FeatureSetup on)
    {
        on.Call.OnDailyMissisonList(SendList);
        on.Call.OnGetDailyMissionReward(Claim);
        on.Event<DeedDone>(Advance);
    }

    /// <summary>
    /// Picks a row with a chance in proportion to its weight. With weights 1 and 3 the lot is 0 to
    /// 3: 0 falls to the first row, 1 to 3 to the second. The lot is below the sum, so some row
    /// always takes it below zero.
    /// </summary>
    private static DailyMissionRow Draw(IEnumerable<DailyMissionRow> group, Random chance)
    {
        var lot = chance.Next(group.Sum(row => row.Weight));
        return group.First(row => (lot -= row.Weight) < 0);
    }

    private List<Mission> MissionsOf(Player player)
    {
        if (!Db.Exists($"SELECT 1 FROM missions WHERE player = {player} AND day = {Today.Number}"))
            Deal(player);

        // No day is needed here, since dealing deletes the older rows. A mission that is no longer
        // in the design table becomes null and is dropped below.
        var held = Db.Query(
            $"SELECT mission, progress, claimed FROM missions WHERE player = {player} ORDER BY mission",
            row => Tables.DailyMission.Find(row.Int(0)) is { } design
                ? new Mission(design, row.Long(1), row.Bool(2))
                : null);
        return [.. held.OfType<Mission>()];
    }

    private void Deal(Player player)
    {
        // A source of its own leaves the games' seed untouched.
        var chance = new Random(unchecked((int)((player.Id << 16) + Today.Number)));
        // Yesterday's missions go first, along with rewards not claimed. A mission drawn again
        // would otherwise break the primary key.
        Db.Execute($"DELETE FROM missions WHERE player = {player}");
        var groups = Tables.DailyMission.Where(row => row.Weight > 0).GroupBy(row => row.GroupId);
        foreach (var row in groups.Select(group => Draw(group, chance)))
            Db.Execute($"INSERT INTO missions (player, mission, day) VALUES ({player}, {row.Id}, {Today.Number})");
    }

    private void SendList(Player player)
    {
        var list = new JsonObject();
        foreach (var mission in MissionsOf(player))
            list[$"{mission.Row.Id}"] = mission.Describe();

        player.Send(ClientCalls.ReplyDailyMissisonList(list.ToJsonString(), (uint)Today.End));
    }

    private void Advance(DeedDone done)
    {
        if (done.Player.IsComputer)
            return;

        // MissionsOf deals if need be, so a deed counts even before the player has asked for the
        // list.
        foreach (var mission in MissionsOf(done.Player).Where(open => open.Row.Type == (int)done.Deed && !open.IsFinished))
        {
            // Progress stops at the required value: 8 of 10 and an amount of 5 add only 2. Taking
            // the lesser part before adding also keeps a huge amount from overflowing.
            var progress = mission.Progress + Math.Min(done.Amount, mission.Row.RequireValue - mission.Progress);
            Db.Execute(
                $"UPDATE missions SET progress = {progress} WHERE player = {done.Player} AND mission = {mission.Row.Id}");
            done.Player.Send(ClientCalls.ReplyUpdateDailyMissison((uint)mission.Row.Id, (uint)progress));
        }
    }

    private void Claim(Player player, uint id)
    {
        var mission = MissionsOf(player).Find(held => held.Row.Id == id);
        // The order of the arms matters, because the last one grants the reward: it is reached
        // only by a finished mission that is not yet claimed. With NoRoom the row stays unclaimed,
        // so the player can try again that day.
        var result = mission switch
        {
            null => Result.NotToday,
            { Claimed: true } => Result.AlreadyClaimed,
            { IsFinished: false } => Result.NotFinished,
            _ => Rewards.TryGrant(player, [new(mission.Row.ItemId, mission.Row.ItemAmount)]) ? Result.Done : Result.NoRoom,
        };
        if (result != Result.Done)
        {
            player.Send(ClientCalls.ReplyGetDailyMissionReward((uint)result, id, "[]"));
            return;
        }

        Db.Execute($"UPDATE missions SET claimed = 1 WHERE player = {player} AND mission = {mission!.Row.Id}");
        // The mission was loaded before the update, so the reply needs a copy that shows it as
        // claimed.
        var claimed = mission with { Claimed = true };
        player.Send(ClientCalls.ReplyGetDailyMissionReward((uint)result, id, claimed.Describe().ToJsonString()));
    }
}
