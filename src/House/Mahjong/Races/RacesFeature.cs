/*
 * Runs timed score heats from the race tables and the clock, and pays people when a heat has
 * ended. Setup ties the client's requests and the game's events to their handlers, while Start
 * begins a chain in which SettleAndWait pays what is due and sets a timer that calls it again at
 * the next start or end. Standings join the stored rows of people with computer scores worked out
 * afresh on demand. A row without a final_rank marks a heat as still unpaid, so that state
 * outlives a restart.
 */
namespace House.Mahjong;

/// <summary>The score races: their calendar, the standings of every heat, and the prizes at its end.</summary>
public sealed partial class RacesFeature : Feature, IRaceCalendar
{
    // The keenest computer player scores as if by so many usual wins an hour.
    private const double MostWinsPerHour = 1.5;
    private const int TaiOfAUsualWin = 6;

    /// <summary>
    /// One row stands for one player in one heat. The end is stored beside the start, so a heat can
    /// be settled from its rows without working out the calendar again.
    /// </summary>
    protected override string[] Schema =>
    [
        """
        CREATE TABLE race_scores (
            race INTEGER NOT NULL,
            starts_at INTEGER NOT NULL,
            player INTEGER NOT NULL REFERENCES players,
            kind INTEGER NOT NULL,
            ends_at INTEGER NOT NULL,
            score INTEGER NOT NULL,
            best_hand INTEGER NOT NULL,
            previous_rank INTEGER NOT NULL,
            final_rank INTEGER,
            PRIMARY KEY (race, starts_at, player));
        CREATE INDEX race_scores_by_player ON race_scores (player);
        """,
    ];

    public bool IsRacing => Upcoming.Any(heat => heat.RunsAt(Seconds));

    private long Seconds => Now.ToUnixTimeSeconds();

    private TimeZoneInfo Zone => Options.Time.LocalTimeZone;

    /// <summary>The running or next heat of every race.</summary>
    private IEnumerable<Heat> Upcoming => Tables.Race
        .Where(race => race.IsActive != 0)
        .Select(race => Heat.CurrentOrNext(race, Seconds, Zone))
        .OfType<Heat>();

    public bool IsOpen(int tableId) => RunningAt(tableId) != null;

    protected override void Setup(FeatureSetup on)
    {
        on.Call.OnRaceList(SendList);
        on.Call.OnRaceInfo(SendInfo);
        on.Call.OnLeaderboardList(SendLeaderboard);
        on.Call.OnMahjongKingRecord(player =>
            player.Send(ClientCalls.ReplyMahjongKingRecord(0, RecordOf(player, RaceKind.Mahjong))));
        on.Call.OnCelebrityRecord(player =>
            player.Send(ClientCalls.ReplyCelebrityRecord(0, RecordOf(player, RaceKind.Celebrity))));
        on.Event<MahjongGameStarted>(game => ForgetTallies(game.Table));
        on.Event<MahjongRoundEnded>(CountHand);
        on.Event<DescribingTable>(Describe);
    }

    protected override void Start() => SettleAndWait();

    /// <summary>The running heat for which hands at a table count.</summary>
    private Heat? RunningAt(int tableId) => Tables.RaceTableGroup.Find(tableId) is { } table
        ? Upcoming.FirstOrDefault(heat => heat.RunsAt(Seconds) && heat.Race.RaceTableGroupId == table.GroupId)
        : null;

    private RaceStandings StandingsOf(Heat heat)
    {
        // Sorting by rowid keeps the stored players in a fixed order, and the computer players
        // follow them.
        var scored = Db.Query(
            $"SELECT player, score FROM race_scores WHERE race = {heat.Race.Id} AND starts_at = {heat.Start} ORDER BY rowid",
            row => (Player: new Player(State, row.Long(0)), Score: row.UInt(1)));
        return new RaceStandings([.. scored, .. ComputerScores(heat)]);
    }

    // Computer players keep a steady pace of their own through each heat, so their scores need no storing.
    private List<(Player, uint)> ComputerScores(Heat heat)
    {
        // The seed depends only on the heat, so each call draws the same numbers and a computer
        // player keeps its pace, provided that All lists the same players in the same order. The
        // unchecked sum may wrap, which does no harm to a seed.
        var paces = new Random(unchecked((int)heat.Start + heat.Race.Id));
        var hours = heat.ProgressAt(Seconds) * (heat.End - heat.Start) / TimeSpan.SecondsPerHour;
        // With a base of 10 and a multiple of 5, a usual win is worth 10 + 6 * 5 = 40, so two
        // hours allow at most 2 * 1.5 * 40 = 120. A draw of 0.5 is squared to 0.25 and gives 30;
        // squaring keeps half of the players below a quarter of the top.
        var most = hours * MostWinsPerHour * (heat.Race.BaseScore + TaiOfAUsualWin * heat.Race.ScoreMultiple);
        return [.. Get<ComputersFeature>().All.Select(computer => (computer, (uint)(most * Math.Pow(paces.NextDouble(), 2))))];
    }

    /// <summary>Pays for the heats that have ended, also while the house was down, and waits for the next start or end.</summary>
    private void SettleAndWait()
    {
        // Only heats with a stored score turn up here. A race that has left the tables yields null
        // and is passed over, its rows staying unsettled.
        var ended = Db.Query(
            $"SELECT DISTINCT race, starts_at, ends_at FROM race_scores WHERE final_rank IS NULL AND ends_at <= {Seconds}",
            row => Tables.Race.Find(row.Int(0)) is { } race ? new Heat(race, row.Long(1), row.Long(2)) : null);
        foreach (var heat in ended.OfType<Heat>())
            Settle(heat);

        // A running heat counts by its end, a coming one by its start. Without any heat the
        // minimum is null, and no timer is set.
        if (Upcoming.Min(heat => (long?)(heat.RunsAt(Seconds) ? heat.End : heat.Start)) is not { } change)
            return;

        Timers.After(DateTimeOffset.FromUnixTimeSeconds(change) - Now, () =>
        {
            SettleAndWait();
            Get<PlatformsFeature>().Refresh(Platform.Mahjong);
        });
    }

    private void Settle(Heat heat)
    {
        // Standings and pool are worked out once, before any payment, so everyone is ranked and
        // paid by the same figures.
        var standings = StandingsOf(heat);
        var reward = Tables.RaceReward[heat.Race.RaceRewardId];
        var pool = RacePrizes.Pool(reward, standings);
        var people = Players.Query($"SELECT player FROM race_scores WHERE race = {heat.Race.Id} AND starts_at = {heat.Start}");
        foreach (var person in people)
        {
            var rank = standings.RankOf(person);
            // The final rank takes the row out of the query in SettleAndWait, which keeps the heat
            // from being paid again.
            Db.Execute($"""
                UPDATE race_scores SET final_rank = {rank}
                WHERE race = {heat.Race.Id} AND starts_at = {heat.Start} AND player = {person}
                """);
            // The number of entries includes computer players, who take up ranks but have no row
            // and get no prize.
            var (gold, item) = RacePrizes.For(reward, pool, rank, standings.Entries.Count);
            Wallet.Give(person, gold, MoneyReason.Reward);
            Rewards.TryGrant(person, [item], needsRoom: false);
        }
    }
}
