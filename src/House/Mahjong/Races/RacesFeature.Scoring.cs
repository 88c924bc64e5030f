/*
 * Turns each finished hand into race points and tells people where they stand. CountHand notes the
 * standings, lets Award add each person's points, and then reads the standings again for the
 * messages. The points are kept twice: race_scores holds the total of a heat, and _tallies holds
 * in memory what the latest hand and game brought. Describe puts the tally into the snapshot for a
 * client that rebuilds its table.
 */
namespace House.Mahjong;

/// <summary>The points that people earn at the race tables.</summary>
public sealed partial class RacesFeature
{
    private const string SnapshotKey = "56";
    private const int HighestVipExtra = 5;

    private static readonly ItemAmount TokensForAWin = new(208, 3);

    /// <summary>What each person has earned in their latest game.</summary>
    private readonly Dictionary<Player, Tally> _tallies = [];

    /// <summary>
    /// Award adds to the game total it finds, so a tally left in place would carry over into the
    /// player's next game.
    /// </summary>
    private void ForgetTallies(MahjongTable table)
    {
        foreach (var player in table.Players)
            _tallies.Remove(player);
    }

    private void CountHand(MahjongRoundEnded round)
    {
        var people = round.Table.Players.Where(player => !player.IsComputer).ToList();
        var heat = RunningAt(round.Table.Terms.Id);
        // Taken once, before anyone is awarded, so that each previous rank dates from before this
        // hand and not from halfway through the loop.
        var before = heat == null ? null : StandingsOf(heat);
        foreach (var person in people)
        {
            if (heat != null)
                Award(person, heat, round, before!.RankOf(person));
            else if (_tallies.TryGetValue(person, out var tally))
                _tallies[person] = tally with { Hand = 0, VipExtra = 0 };
        }

        // A game that outlasts its race goes on showing the final standing.
        foreach (var person in people.Where(_tallies.ContainsKey))
        {
            var tally = _tallies[person];
            // All awards are in by now, so the ranks include the whole table's points. The tally's
            // own heat is used because none may be running any more.
            var after = StandingsOf(tally.Heat);
            person.Send(ClientCalls.ReplyRaceRankAndScore(
                after.RankOf(person), after.ScoreOf(person), tally.Hand, tally.Game, tally.VipExtra));
        }
    }

    private void Award(Player person, Heat heat, MahjongRoundEnded round, uint rankBefore)
    {
        var race = heat.Race;
        var earned = race.BaseScore;
        if (round.Winner == person)
        {
            earned += Tables.RaceTableGroup[round.Table.Terms.Id].TableBaseScore + round.Tai * race.ScoreMultiple;
            Rewards.TryGrant(person, [TokensForAWin], needsRoom: false);
        }

        // VIP ranks above 5 count as 5, and fractions are dropped: 45 points with 10 percent extra
        // give 4 more, 49 in all.
        var extra = (uint)(earned * race.VipExtra(Math.Min(person.VipRank, HighestVipExtra)) / 100);
        var points = (uint)earned + extra;
        // The first hand creates the row with its points as both score and best hand; later ones
        // add to it. Hands of 40 and then 25 leave a score of 65 and a best hand of 40.
        Db.Execute($"""
            INSERT INTO race_scores
            VALUES ({race.Id}, {heat.Start}, {person}, {race.Type}, {heat.End}, {points}, {points}, {rankBefore}, NULL)
            ON CONFLICT DO UPDATE SET
                score = score + excluded.score,
                best_hand = max(best_hand, excluded.best_hand),
                previous_rank = excluded.previous_rank
            """);
        // Hand and extra are replaced, while the game total grows from the earlier tally, or from
        // 0 without one.
        _tallies[person] = new Tally(heat, points, (_tallies.GetValueOrDefault(person)?.Game ?? 0) + points, extra);
    }

    private void Describe(DescribingTable table)
    {
        // Someone without a tally gets a snapshot without this entry.
        if (!_tallies.TryGetValue(table.Player, out var tally))
            return;

        var standings = StandingsOf(tally.Heat);
        table.Snapshot[SnapshotKey] =
            new JsonArray(standings.RankOf(table.Player), standings.ScoreOf(table.Player), tally.Hand, tally.Game);
    }

    /// <summary>The points of the last hand, of the whole game, and the part of the first that the VIP rank added.</summary>
    private sealed record Tally(Heat Heat, uint Hand, uint Game, uint VipExtra);
}
