/*
 * Keeps lifetime mahjong counts and bests in three database tables, fed by the events that end a
 * round or a game. CountRound and CountGame write with upserts, so a row appears the first time
 * something is counted for a player. The numbers go out in the player's profile, in the reply to
 * the card type call, and to other code through Count and BestsOf.
 */
namespace House.Mahjong;

/// <summary>Every player's lifetime mahjong statistics.</summary>
public sealed partial class MahjongRecordsFeature : Feature
{
    // Other listeners, such as titles, read the counters of the event that they hear.
    private const int BeforeOthers = -1;

    protected override string[] Schema =>
    [
        """
        CREATE TABLE mahjong_counters (
            player INTEGER NOT NULL REFERENCES players,
            counter INTEGER NOT NULL,
            count INTEGER NOT NULL,
            PRIMARY KEY (player, counter));
        CREATE TABLE mahjong_patterns (
            player INTEGER NOT NULL REFERENCES players,
            pattern INTEGER NOT NULL,
            count INTEGER NOT NULL,
            PRIMARY KEY (player, pattern));
        """,
        """
        CREATE TABLE mahjong_bests (
            player INTEGER PRIMARY KEY REFERENCES players,
            tai INTEGER NOT NULL,
            gold INTEGER NOT NULL);
        """,
    ];

    public int Count(Player player, MahjongCounter counter) =>
        Db.Scalar<int>($"SELECT count FROM mahjong_counters WHERE player = {player} AND counter = {counter}");

    /// <summary>How many of the player's wins held a pattern.</summary>
    public int Count(Player player, Pattern pattern) =>
        Db.Scalar<int>($"SELECT count FROM mahjong_patterns WHERE player = {player} AND pattern = {pattern}");

    /// <summary>
    /// A new key starts at the amount; for an existing one the amount is added, so a stored 5 and
    /// an amount of 2 give 7. The name excluded stands for the row that could not be inserted.
    /// </summary>
    internal void Add(Player player, MahjongCounter counter, int amount = 1) => Db.Execute($"""
        INSERT INTO mahjong_counters VALUES ({player}, {counter}, {amount})
        ON CONFLICT DO UPDATE SET count = count + excluded.count
        """);

    protected override void Setup(FeatureSetup on)
    {
        on.Event<MahjongRoundEnded>(CountRound, BeforeOthers);
        on.Event<MahjongGameEnded>(CountGame, BeforeOthers);
        on.Event<DescribingPlayer>(profile =>
        {
            var counters = Read($"SELECT counter, count FROM mahjong_counters WHERE player = {profile.Player}");
            // A player with nothing counted gets no mahjong entry, rather than an empty object.
            if (counters.Count > 0)
                profile.Statistics[$"{Platform.Mahjong:D}"] = counters;

            var (tai, gold) = BestsOf(profile.Player);
            profile.Info[PlayerInfoKey.MaxWinPoint] = tai;
            // The best is kept as a long but sent as an int, so larger sums are capped at
            // 2147483647 instead of wrapping round.
            profile.Info[PlayerInfoKey.MaxWinGold] = (int)Math.Min(gold, int.MaxValue);
        });
        on.Call.OnCardTypeRecord(player => player.Send(ClientCalls.ReplyCardTypeRecord(
            Read($"SELECT pattern, count FROM mahjong_patterns WHERE player = {player}").ToJsonString())));
    }

    /// <summary>The most tai of a hand that the player won, as its settlement shows them, and the most gold won in one.</summary>
    public (int Tai, long Gold) BestsOf(Player player) => Db.First(
        $"SELECT tai, gold FROM mahjong_bests WHERE player = {player}", row => (row.Int(0), row.Long(1)));

    /// <summary>
    /// The first column becomes the name and the second the value, so a row (5, 3) is written as
    /// "5": 3. Queries must select the key first, and the primary keys ensure that no name comes
    /// twice for one player.
    /// </summary>
    private JsonObject Read(Sql counts) =>
        new(Db.Query(counts, row => KeyValuePair.Create($"{row.Int(0)}", (JsonNode?)row.Int(1))));

    private void CountRound(MahjongRoundEnded round)
    {
        // Draws count as played too, so this comes before the return below.
        foreach (var player in round.Table.Players)
            Add(player, MahjongCounter.RoundsPlayed);

        if (round.Winner is not { } winner)
            return;

        Add(winner, MahjongCounter.RoundsWon);
        var victory = round.Victory!;
        // A missing or negative change counts as 0, so a best is not recorded below zero.
        var gold = Math.Max(round.GoldChanges.GetValueOrDefault(victory.Winner), 0);
        // The two bests rise independently and may come from different hands: wins of 8 tai for
        // 500 gold and 3 tai for 900 leave 8 and 900.
        Db.Execute($"""
            INSERT INTO mahjong_bests VALUES ({winner}, {victory.TaiShownToWinner}, {gold})
            ON CONFLICT DO UPDATE SET tai = max(tai, excluded.tai), gold = max(gold, excluded.gold)
            """);
        // Draws have already returned, so a missing discarder here can only mean a self-drawn win.
        if (round.Discarder is { } discarder)
            Add(discarder, MahjongCounter.RoundsDealtIn);
        else
            Add(winner, MahjongCounter.RoundsSelfDrawn);

        // One win raises the count of each pattern in it, so these counts can add up to more than
        // the rounds won.
        foreach (var pattern in round.Patterns)
        {
            Db.Execute($"""
                INSERT INTO mahjong_patterns VALUES ({winner}, {pattern}, 1)
                ON CONFLICT DO UPDATE SET count = count + 1
                """);
        }
    }

    private void CountGame(MahjongGameEnded game)
    {
        // Each seat is judged by its own total, so one game can have several winners; a change of
        // exactly 0 counts as drawn.
        foreach (var (wind, change) in game.GoldChanges)
        {
            Add(game.Table.PlayerAt(wind), change switch
            {
                > 0 => MahjongCounter.GamesWon,
                < 0 => MahjongCounter.GamesLost,
                _ => MahjongCounter.GamesDrawn,
            });
        }
    }
}
