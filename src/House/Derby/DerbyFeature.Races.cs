/*
 * Takes a race from its draw to its payout and builds the JSON that clients see of it. RaceIn
 * loads or draws the race of a slot, and Schedule then sets up to two timers: AnnounceResult after
 * betting closes, Settle at the start. The tables hold what must last, while _races and _timed
 * live in memory, so after a restart a race gets its timers again only when RaceIn is asked for
 * it. Rows in derby_settled mark who has been dealt with, which lets Settle run twice without
 * paying twice.
 */
using System.Text.Json;
using House.Deeds;

namespace House.Derby;

public sealed partial class DerbyFeature
{
    /// <summary>
    /// System.Text.Json leaves out public fields, such as the items of value tuples, unless told
    /// otherwise. Rows must be read with the same options that wrote them.
    /// </summary>
    private static readonly JsonSerializerOptions Stored = new() { IncludeFields = true };

    /// <summary>The race of a slot, drawn the first time that anybody needs it and kept from then on.</summary>
    public DerbyRace RaceIn(long slot)
    {
        if (_races.TryGetValue(slot, out var known))
            return known;

        // A stored race goes before a new draw, so bets already placed keep their odds and finish
        // after a restart.
        var race = Load(slot);
        if (race == null)
        {
            var field = DerbyRules.DrawField(Random);
            // The finish is fixed together with the field, so anything sent to clients before
            // betting closes must leave it out.
            race = new DerbyRace(slot, field, DerbyRules.DrawFinish(field, Random, ForcedMode));
            Db.Execute($"""
                INSERT INTO derby_races (slot, number, field, finish)
                VALUES ({slot}, {race.Number}, {JsonSerializer.Serialize(race.Field, Stored)}, {JsonSerializer.Serialize(race.Finish, Stored)})
                """);
        }

        // The races before are read again from the database when the history asks for them.
        foreach (long old in _races.Keys.Where(old => old < slot - 1).ToArray())
            _races.Remove(old);

        _races[slot] = race;
        Schedule(race);
        return race;
    }

    /// <summary>
    /// Null when the slot has no row yet. The number is not read back, since the race has it from
    /// its slot alone; the column serves the join in Awards.
    /// </summary>
    private DerbyRace? Load(long slot) => Db.First($"SELECT field, finish FROM derby_races WHERE slot = {slot}", row => new DerbyRace(
        slot,
        JsonSerializer.Deserialize<DerbyField>(row.Text(0), Stored)!,
        JsonSerializer.Deserialize<DerbyFinish>(row.Text(1), Stored)!));

    private IEnumerable<Player> Visitors() => State.Sessions.Online.Where(player => player.Platform == Platform.Derby);

    private void SetPool(long amount)
    {
        Db.Execute($"DELETE FROM derby_pool");
        Db.Execute($"INSERT INTO derby_pool (amount) VALUES ({amount})");
    }

    // The result goes out once betting has closed, and the money moves when the race starts.
    private void Schedule(DerbyRace race)
    {
        // Slot 10 closes at 1340 and starts at 1350. Asked for at 1320, it is announced after 21
        // seconds and settled after 30; at 1345 only the settlement is timed; at 1400 it is
        // settled at once.
        long now = Seconds;
        if (race.Stamps.Start < now)
        {
            Settle(race);
            return;
        }

        // A race that fell out of _races and was loaded again comes here a second time; its
        // waiting timers must not be doubled.
        if (!_timed.Add(race.Slot))
            return;

        if (race.Stamps.Close + 1 > now)
            Timers.After(TimeSpan.FromSeconds(race.Stamps.Close + 1 - now), () => AnnounceResult(race));

        Timers.After(TimeSpan.FromSeconds(race.Stamps.Start - now), () =>
        {
            _timed.Remove(race.Slot);
            Settle(race);
        });
    }

    private void AnnounceResult(DerbyRace race)
    {
        // Tickets come first, because SendResult reads them back from the table.
        DealTickets(race);
        foreach (var visitor in Visitors())
        {
            if (IsOpen)
                SendResult(visitor, race);
        }
    }

    // Every player who staked enough holds a ticket, drawn once when betting has closed.
    private void DealTickets(DerbyRace race)
    {
        var holders = Db.Query(
            $"SELECT player FROM derby_bets WHERE slot = {race.Slot} GROUP BY player HAVING SUM(amount) >= {DerbyRules.TicketUnits * DerbyRules.StakeUnit}",
            row => row.Long(0));
        foreach (long holder in holders)
        {
            string numbers = string.Join(',', DerbyRules.DrawTicket(Random));
            Db.Execute($"INSERT OR IGNORE INTO derby_tickets (slot, player, numbers) VALUES ({race.Slot}, {holder}, {numbers})");
        }
    }

    /// <summary>
    /// Null for a player without a ticket, which SendResult turns into an empty array.
    /// </summary>
    private int[]? TicketOf(long slot, Player player) =>
        Db.First($"SELECT numbers FROM derby_tickets WHERE slot = {slot} AND player = {player}", row => row.Text(0))
            ?.Split(',').Select(int.Parse).ToArray();

    private int JackpotWinners(DerbyRace race) => Db.Query(
        $"SELECT numbers FROM derby_tickets WHERE slot = {race.Slot}",
        row => DerbyRules.Judge(row.Text(0).Split(',').Select(int.Parse).ToArray(), race.Finish.Ranking))
        .Count(result => result == TicketResult.Jackpot);

    /// <summary>What a player is paid for a race: the bets, and the ticket's prize.</summary>
    private (long Bets, TicketResult Ticket, long Prize) Winnings(DerbyRace race, Player player)
    {
        // Each stored bet key must be among the field's odds, as the lookup has no fallback.
        long bets = BetsOf(race.Slot, player)
            .Sum(bet => DerbyRules.Payout(bet.Key, bet.Value, race.Field.Odds[bet.Key], race.Finish));
        var ticket = DerbyRules.Judge(TicketOf(race.Slot, player), race.Finish.Ranking);
        // Jackpot winners share the pool equally and the division drops the remainder: 100,001
        // between two gives 50,000 each. SendResult and Settle both calculate from here, so they
        // agree as long as the pool does not change in between.
        long prize = ticket switch
        {
            TicketResult.Jackpot => Pool / Math.Max(1, JackpotWinners(race)),
            TicketResult.Star => StarPrize,
            _ => 0,
        };
        return (bets, ticket, prize);
    }

    private void SendResult(Player player, DerbyRace race)
    {
        var (bets, ticket, prize) = Winnings(race, player);
        var finish = race.Finish;
        Send(player, DerbyCommand.Result, DerbyResult.Done, new JsonObject
        {
            ["ticket_num"] = TicketOf(race.Slot, player) is { } numbers ? Numbers(numbers) : new JsonArray(),
            ["final_rank"] = Numbers(finish.Ranking),
            ["racing_mode"] = (int)finish.Mode,
            ["jp_type"] = (int)ticket,
            ["jp_money"] = ticket == TicketResult.Jackpot ? prize : 0,
            ["star_money"] = ticket == TicketResult.Star ? prize : 0,
            ["final_win"] = bets,
            ["odds"] = OddsOf(race),
            ["end_data"] = Numbers(finish.End),
            ["process_data"] = new JsonArray([.. finish.Process.Select(row => (JsonNode)Numbers(row))]),
        });
    }

    private void Settle(DerbyRace race)
    {
        // Deals again in case the result timer did not run, as after a restart between close and
        // start. INSERT OR IGNORE relies on one ticket per slot and player to keep numbers already
        // shown.
        DealTickets(race);
        var waiting = Players.Query($"""
            SELECT DISTINCT player FROM derby_bets b WHERE slot = {race.Slot}
            AND NOT EXISTS (SELECT 1 FROM derby_settled s WHERE s.slot = b.slot AND s.player = b.player)
            ORDER BY player
            """);
        bool jackpot = false;
        foreach (var player in waiting)
        {
            var (bets, ticket, prize) = Winnings(race, player);
            jackpot |= ticket == TicketResult.Jackpot;
            Wallet.Give(player, bets + prize, MoneyReason.Game);
            // Losers get a row too, with 0 won; the row is what keeps the player out of the next
            // query for this slot.
            Db.Execute($"INSERT INTO derby_settled (slot, player, won) VALUES ({race.Slot}, {player}, {bets + prize})");
            CountRace(player, race, bets, ticket, prize);
            CountDeeds(player, race, bets, prize);
        }

        // The pool is reset only after the loop, since each winner's share is worked out from the
        // full pool. A repeated run finds nobody waiting and leaves the new pool alone.
        if (jackpot)
            SetPool(SeedPool);
    }

    // As the profile does, a race is won when one of the player's bets paid.
    private void CountDeeds(Player player, DerbyRace race, long bets, long prize)
    {
        if (bets + prize > 0)
            Events.Publish(new DeedDone(player, Deed.RaceGold, bets + prize));

        // A ticket's prize alone is gold but no victory: with 0 from bets and a prize of 5,000,
        // RaceGold is published and RaceWon is not.
        if (bets <= 0)
            return;

        Events.Publish(new DeedDone(player, Deed.RaceWon));
        if (ModeCounters.ContainsKey(race.Finish.Mode))
            Events.Publish(new DeedDone(player, Deed.RaceSpecialWin));
    }

    /// <summary>
    /// Needs one row per bet, because ToDictionary throws on a repeated key.
    /// </summary>
    private Dictionary<string, long> BetsOf(long slot, Player player) => Db.Query(
        $"SELECT bet, amount FROM derby_bets WHERE slot = {slot} AND player = {player} ORDER BY bet",
        row => (Key: row.Text(0), Amount: row.Long(1))).ToDictionary(bet => bet.Key, bet => bet.Amount);

    private static JsonObject BetsObject(Dictionary<string, long> bets) =>
        new([.. bets.Select(bet => KeyValuePair.Create(bet.Key, (JsonNode?)bet.Value))]);

    private static JsonObject OddsOf(DerbyRace race) =>
        new([.. race.Field.Odds.Select(odds => KeyValuePair.Create(odds.Key, (JsonNode?)odds.Value))]);

    private static JsonArray Numbers(IEnumerable<int> numbers) => new([.. numbers.Select(number => (JsonNode)number)]);

    private JsonObject HorsesAndHistory()
    {
        var horses = new JsonObject();
        var field = Current.Field;
        for (int i = 0; i < field.Horses.Length; i++)
        {
            var horse = field.Horses[i];
            // Horses are keyed from 1, the same numbers that the ranking and the odds use.
            horses[$"{i + 1}"] = new JsonObject
            {
                ["name_ch"] = horse.Name,
                ["speed"] = horse.Speed,
                ["sprint"] = horse.Sprint,
                ["curve"] = horse.Curve,
                ["breakout"] = horse.Breakout,
                ["start_run"] = horse.StartRun,
            };
        }

        // Only races that have been run and settled: a result is never shown before its race.
        long newest = DerbyClock.SlotAt(Seconds) - 1;
        // At second 1430 slot 10 is still the current one and the list ends at slot 9; from 1431
        // on it ends at 10.
        var history = new JsonObject();
        foreach (var slot in Db.Query($"SELECT slot FROM derby_races WHERE slot <= {newest} ORDER BY slot DESC LIMIT {HistoryLength}", row => row.Long(0)))
        {
            // Load and not RaceIn, which would put old races back into _races and settle them
            // again.
            var race = Load(slot)!;
            var rank = race.Finish.Ranking;
            history[$"{slot}"] = new JsonObject
            {
                ["derby_id"] = race.Number,
                ["racing_mode"] = (int)race.Finish.Mode,
                ["win_odds"] = $"{race.Field.Odds[$"{rank[0]}"]:0.00}",
                ["quinella_odds"] = $"{race.Field.Odds[DerbyRules.PairKey(rank[0], rank[1])]:0.00}",
                ["final_rank"] = string.Join(',', rank),
            };
        }

        return new JsonObject { ["horse_data"] = horses, ["history"] = history };
    }

    // The biggest wins of the last day, for the scripts' list of awards.
    private JsonObject Awards()
    {
        // Whole slots only: 86,400 / 130 gives 664, a little less than a day.
        long since = DerbyClock.SlotAt(Seconds) - (86_400 / DerbyClock.Period);
        var awards = Db.Query(
            $"""
            SELECT r.number, p.nickname, s.won FROM derby_settled s JOIN derby_races r ON r.slot = s.slot
            JOIN players p ON p.id = s.player WHERE s.slot >= {since} AND s.won > 0 ORDER BY s.won DESC, s.slot DESC LIMIT 20
            """,
            row => new JsonObject { ["derby_id"] = row.Int(0), ["nickname"] = row.IsNull(1) ? "" : row.Text(1), ["money"] = row.Long(2) });
        return new JsonObject { ["list"] = new JsonArray([.. awards]) };
    }
}
