using House.Deeds;

namespace House.Rankings;

/// <summary>
/// The leaderboards. Each counts one deed over periods of whole days. A period is opened when it is first needed, and
/// paid at the first sign-in or ranking request after its end.
/// </summary>
public sealed partial class RankingsFeature : Feature
{
    private const int HistoryLength = 4;

    // Day 4 was a Monday, so periods of seven days are calendar weeks.
    private const int FirstMonday = 4;

    // What a computer player can have done in a day at tables that nobody saw.
    private static readonly Dictionary<Deed, long> BusiestDay = new()
    {
        [Deed.HandWon] = 6,
        [Deed.SelfDrawn] = 2,
        [Deed.GoldWon] = 40_000,
        [Deed.Slot1GoldWon] = 150_000,
        [Deed.Slot1Bet] = 200_000,
        [Deed.Slot1BonusGame] = 4,
        [Deed.Slot2GoldWon] = 100_000,
        [Deed.Slot2Bet] = 120_000,
        [Deed.Slot2FruitWin] = 2,
        [Deed.RaceWon] = 12,
        [Deed.RaceGold] = 30_000,
        [Deed.RaceSpecialWin] = 2,
    };

    protected override string[] Schema =>
    [
        """
        CREATE TABLE ranking_periods (
            id INTEGER PRIMARY KEY, ranking INTEGER NOT NULL, starts_at INTEGER NOT NULL, ends_at INTEGER NOT NULL,
            paid INTEGER NOT NULL DEFAULT 0, UNIQUE (ranking, starts_at));
        CREATE TABLE ranking_scores (
            period INTEGER NOT NULL REFERENCES ranking_periods, player INTEGER NOT NULL REFERENCES players,
            score INTEGER NOT NULL, reached_at INTEGER NOT NULL,
            PRIMARY KEY (period, player))
        """,
    ];

    private long Seconds => Now.ToUnixTimeSeconds();

    private IEnumerable<RankingRow> Active => Tables.Ranking.Where(row => row.IsActive == 1);

    protected override void Setup(FeatureSetup on)
    {
        on.Call.OnRankingServerCmd(Answer);
        on.Event<DeedDone>(Score);
        on.Event<SignedIn>(_ => PayEndedPeriods());
    }

    private static bool Covers(RankingRewardRow band, int rank) =>
        band.Ranks.Split(',') is [var first, var last] && int.Parse(first) <= rank && rank <= int.Parse(last);

    /// <summary>Reads the columns id, ranking, starts_at and ends_at; a period whose row has gone is left out.</summary>
    private List<RankingPeriod> Periods(Sql query) =>
    [
        .. Db.Query(query, found => Tables.Ranking.Find(found.Int(1)) is { } row
            ? new RankingPeriod(found.Long(0), row, found.Long(2), found.Long(3))
            : null).OfType<RankingPeriod>(),
    ];

    private RankingPeriod CurrentPeriod(RankingRow row)
    {
        var days = Math.Max(1, row.TimeParam);
        var today = HouseDay.Of(Now).Number;
        var start = new HouseDay(today - (today - FirstMonday) % days).Start;
        return Periods($"SELECT * FROM ranking_periods WHERE ranking = {row.Id} AND starts_at = {start}").FirstOrDefault()
            ?? Open(row, start, days);
    }

    private RankingPeriod Open(RankingRow row, long start, int days)
    {
        var end = start + days * TimeSpan.SecondsPerDay;
        var id = Db.Insert($"INSERT INTO ranking_periods (ranking, starts_at, ends_at) VALUES ({row.Id}, {start}, {end})");
        var period = new RankingPeriod(id, row, start, end);

        // A source of its own leaves the games' seed untouched.
        var chance = new Random(unchecked((int)start + row.Id));
        var most = BusiestDay.GetValueOrDefault((Deed)row.Mode, 1) * days;
        foreach (var computer in Get<ComputersFeature>().All)
            Add(period, computer, chance.NextInt64(most) + 1);

        return period;
    }

    /// <summary>The latest periods of a ranking, oldest first.</summary>
    private List<RankingPeriod> HistoryOf(RankingRow row)
    {
        var current = CurrentPeriod(row);
        var earlier = Periods($"""
            SELECT * FROM ranking_periods WHERE ranking = {row.Id} AND starts_at < {current.Start}
            ORDER BY starts_at DESC LIMIT {HistoryLength - 1}
            """);
        return [.. earlier.OrderBy(period => period.Start), current];
    }

    /// <summary>Best first; of equal scores, the one that was reached first.</summary>
    private List<Standing> StandingsOf(RankingPeriod period) =>
    [
        .. Db.Query(
            $"SELECT player, score FROM ranking_scores WHERE period = {period.Id} ORDER BY score DESC, reached_at, player",
            row => (Player: Players[row.Long(0)], Score: row.Long(1)))
            .Select((entry, index) => new Standing(index + 1, entry.Player, entry.Score)),
    ];

    private void Add(RankingPeriod period, Player player, long amount) => Db.Execute($"""
        INSERT INTO ranking_scores VALUES ({period.Id}, {player}, {amount}, {Seconds})
        ON CONFLICT DO UPDATE SET score = score + excluded.score, reached_at = excluded.reached_at
        """);

    private void Score(DeedDone done)
    {
        foreach (var row in Active.Where(row => row.Mode == (int)done.Deed))
            Add(CurrentPeriod(row), done.Player, done.Amount);
    }

    private void PayEndedPeriods()
    {
        foreach (var period in Periods($"SELECT * FROM ranking_periods WHERE NOT paid AND ends_at <= {Seconds}"))
        {
            Db.Execute($"UPDATE ranking_periods SET paid = 1 WHERE id = {period.Id}");
            foreach (var standing in StandingsOf(period).Where(standing => !standing.Player.IsComputer))
                Rewards.TryGrant(standing.Player, PrizesFor(period, standing.Rank), needsRoom: false);
        }
    }

    private IEnumerable<ItemAmount> PrizesFor(RankingPeriod period, int rank) => Tables.RankingReward
        .Where(band => band.GroupId == period.Row.RewardGroupId && Covers(band, rank))
        .SelectMany(band => new ItemAmount[] { new(band.ItemId1, band.ItemAmount1), new(band.ItemId2, band.ItemAmount2) });
}
