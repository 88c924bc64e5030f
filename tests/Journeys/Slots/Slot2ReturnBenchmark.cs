/*
 * Builds the second slot game's rules and jackpot pools from the packed design tables, plays them
 * through Slot2Return without a rig or a player, and reports the payback and the outcomes that
 * never came up.
 */
using House.Platforms;
using House.Slots;
using House.Slots.Second;
using House.Tables;
using TableSources;

namespace Journeys.Slots;

/// <summary>What the second slot game pays back over a million spins at one bet, jackpots included.</summary>
public sealed class Slot2ReturnBenchmark : Benchmark
{
    private const int Spins = 1_000_000;
    private const int Bet = 100;
    private const int Seed = 20_241_229;

    public override void Measure(Bench bench)
    {
        var tables = new DesignTables(ProjectTables.Packed);
        var terms = tables.SlotGame.Find((int)Platform.Slot2)!;
        var pools = new SlotJackpots(terms.Jackpot1Seed, terms.Jackpot2Seed, terms.Jackpot1Share, terms.Jackpot2Share);
        var game = new Slot2Return(Slot2Rules.From(tables), pools);
        game.Play(new Random(Seed), Spins, Bet);

        bench.Report("slot2.rtp_pct", game.Percent, atMost: 97, atLeast: 92);
        // Counts the cases and specials that never came up, plus one if no joker did: two unseen
        // cases and no joker give 3, over the limit of 0.
        bench.Report("slot2.cases_missing",
            Enum.GetValues<Slot2Case>().Count(wanted => !game.Cases.ContainsKey(wanted))
            + Enum.GetValues<Slot2Special>().Count(wanted => !game.Specials.ContainsKey(wanted))
            + (game.Jokers == 0 ? 1 : 0), atMost: 0);
    }
}
