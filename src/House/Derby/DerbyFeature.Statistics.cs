namespace House.Derby;

// Each player's statistics of the races, which the profile shows: counts, and the best win, which only ever rises.
public sealed partial class DerbyFeature
{
    private const int Races = 1;
    private const int RacesWon = 2;
    private const int BestWin = 3;
    private const int Jackpots = 4;
    private const int Stars = 5;
    private const int GodHorseRaces = 6;
    private const int DoubleOddsRaces = 7;
    private const int DoubleLineRaces = 8;

    private static readonly Dictionary<RacingMode, int> ModeCounters = new()
    {
        [RacingMode.GodHorse] = GodHorseRaces,
        [RacingMode.DoubleOdds] = DoubleOddsRaces,
        [RacingMode.DoubleLine] = DoubleLineRaces,
    };

    // A race counts as won when one of the player's bets paid.
    private void CountRace(Player player, DerbyRace race, long bets, TicketResult ticket, long prize)
    {
        Add(player, Races, 1);
        if (bets > 0)
            Add(player, RacesWon, 1);

        if (ticket == TicketResult.Jackpot)
            Add(player, Jackpots, 1);
        else if (ticket == TicketResult.Star)
            Add(player, Stars, 1);

        if (ModeCounters.TryGetValue(race.Finish.Mode, out var mode))
            Add(player, mode, 1);

        Db.Execute($"""
            INSERT INTO derby_counters VALUES ({player}, {BestWin}, {bets + prize})
            ON CONFLICT DO UPDATE SET count = MAX(count, excluded.count)
            """);
    }

    private void Add(Player player, int counter, long amount) => Db.Execute($"""
        INSERT INTO derby_counters VALUES ({player}, {counter}, {amount})
        ON CONFLICT DO UPDATE SET count = count + excluded.count
        """);

    // The client reads 32-bit counts, so a best win beyond them is capped.
    private void DescribeStatistics(DescribingPlayer profile)
    {
        var counters = Db.Query(
            $"SELECT counter, MIN(count, {int.MaxValue}) FROM derby_counters WHERE player = {profile.Player}",
            row => KeyValuePair.Create($"{row.Int(0)}", (JsonNode?)row.Int(1)));
        if (counters.Count > 0)
            profile.Statistics[$"{Platform.Derby:D}"] = new JsonObject(counters);
    }
}
