/*
 * Answers the race screens with the list of heats, a player's standing in a race, the leaderboard
 * and a lifetime record. CurrentOrLast finds the heat and StandingsOf supplies its ranks and
 * scores, while the previous rank and the record are read from race_scores, which Award fills. The
 * standing covers a running heat only, but the leaderboard goes on showing the last one after its
 * end.
 */
namespace House.Mahjong;

/// <summary>The answers to the race screens.</summary>
public sealed partial class RacesFeature
{
    private const int LeaderboardLength = 50;
    /// <summary>
    /// Has to match the number of columns that RecordOf selects. Aggregates without a value are
    /// null and go out as 0.
    /// </summary>
    private const int RecordFigures = 8;

    /// <summary>The client's form of a list: an object whose members are numbered from 1.</summary>
    private static string Numbered(IEnumerable<JsonNode> values) =>
        new JsonObject(values.Select((value, index) => KeyValuePair.Create($"{index + 1}", (JsonNode?)value))).ToJsonString();

    /// <summary>
    /// The index starts at 0, so the leader gets rank 1. Equal scores still get different ranks.
    /// </summary>
    private static JsonNode DescribeLeader((Player Player, uint Score) leader, int index) => new JsonObject
    {
        [IdKey] = leader.Player.Uid,
        [NameKey] = leader.Player.Nickname,
        [AccIdKey] = leader.Player.Uid,
        [RankKey] = index + 1,
        [ScoreKey] = leader.Score,
        [RoleIdKey] = leader.Player.RoleId,
        [TitleIdKey] = leader.Player.TitleId,

        // The house takes expired titles off by itself.
        [TitleExpiredTimeKey] = int.MaxValue,
    };

    /// <summary>
    /// A race that is switched off gives null, just like an unknown id.
    /// </summary>
    private Heat? CurrentOrLast(uint raceId) =>
        Tables.Race.Find(raceId) is { IsActive: not 0 } race ? Heat.CurrentOrLast(race, Seconds, Zone) : null;

    private void SendList(Player player) => player.Send(ClientCalls.ReplyRaceList(Numbered(Upcoming.Select(heat =>
        new JsonObject
        {
            [IdKey] = heat.Race.Id,
            [RaceTypeKey] = heat.Race.Type,
            [StartTimeKey] = heat.Start,
            [EndTimeKey] = heat.End,
        }))));

    private void SendInfo(Player player, uint raceId)
    {
        // These zeros are the answer when no heat is running.
        var (rank, previousRank, pool) = (0u, 0, 0L);
        if (CurrentOrLast(raceId) is { } heat && heat.RunsAt(Seconds))
        {
            var standings = StandingsOf(heat);
            rank = standings.RankOf(player);
            pool = RacePrizes.Pool(Tables.RaceReward[heat.Race.RaceRewardId], standings);
            // Award stores here the rank that the player held before their latest counted hand.
            previousRank = Db.Scalar<int>($"""
                SELECT previous_rank FROM race_scores
                WHERE race = {raceId} AND starts_at = {heat.Start} AND player = {player}
                """);
        }

        // The pool is a long but is sent as a uint, so 5,000,000,000 goes out as 4,294,967,295
        // instead of wrapping round.
        var info = new JsonObject { [RankKey] = rank, [PrevRankKey] = previousRank, [JackpotKey] = uint.CreateSaturating(pool) };
        player.Send(ClientCalls.ReplyRaceInfo(raceId, info.ToJsonString()));
    }

    private void SendLeaderboard(Player player, uint raceId)
    {
        // Empty standings give rank 0 and score 0, so the client gets a reply even when there is
        // no heat.
        var standings = CurrentOrLast(raceId) is { } heat ? StandingsOf(heat) : new RaceStandings([]);
        var leaders = Numbered(standings.Entries.Take(LeaderboardLength).Select(DescribeLeader));
        // Rank and score come from the full standings: a player in place 73 is not among the
        // leaders but still sees their own place.
        player.Send(ClientCalls.ReplyLeaderboardList(raceId, leaders, standings.RankOf(player), standings.ScoreOf(player)));
    }

    // The columns stand in the order of the record's keys. A rank counts once its heat has ended.
    private string RecordOf(Player player, RaceKind kind) => Db.First(
        $"""
        SELECT count(*), max(score), max(best_hand), sum(final_rank = 1), sum(final_rank BETWEEN 1 AND 10),
            sum(final_rank BETWEEN 1 AND 30), sum(final_rank BETWEEN 1 AND 50), min(nullif(final_rank, 0))
        FROM race_scores WHERE player = {player} AND kind = {kind}
        """,
        row => Numbered(Enumerable.Range(0, RecordFigures)
            .Select(column => (JsonNode)(row.IsNull(column) ? 0 : row.Long(column)))))!;
}
