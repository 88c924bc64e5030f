/*
 * Plays the slot rules directly, with no client or rig, and reports the percentage paid back and
 * how many kinds of outcome never came up. The rules and the jackpot terms come from the packed
 * design tables, so a change there moves the result.
 */
using House.Platforms;
using House.Slots;
using House.Slots.First;
using House.Tables;
using TableSources;

namespace Journeys.Slots;

/// <summary>What the first slot game pays back over a million spins at one bet, bonus games and jackpots included.</summary>
public sealed class Slot1ReturnBenchmark : Benchmark
{
    private const int Spins = 1_000_000;
    private const int Bet = 100;
    /// <summary>
    /// A fixed seed gives repeated runs the same sequence of random numbers.
    /// </summary>
    private const int Seed = 20_241_229;

    private static readonly Slot1Case[] EveryCase =
    [
        Slot1Case.Jackpot1, Slot1Case.Jackpot2, Slot1Case.Poke, Slot1Case.Mora, Slot1Case.FreeSpins, Slot1Case.Lines,
        Slot1Case.Nothing,
    ];

    public override void Measure(Bench bench)
    {
        var tables = new DesignTables(ProjectTables.Packed);
        var terms = tables.SlotGame.Find((int)Platform.Slot1)!;
        var pools = new SlotJackpots(terms.Jackpot1Seed, terms.Jackpot2Seed, terms.Jackpot1Share, terms.Jackpot2Share);
        var game = new Slot1Return(Slot1Rules.From(tables), pools);
        game.Play(new Random(Seed), Spins, Bet);

        bench.Report("slot1.rtp_pct", game.Percent, atMost: 97, atLeast: 92);
        // Counts the listed cases that never occurred: with five of the seven seen it reports 2,
        // above the limit of 0.
        bench.Report("slot1.cases_missing", EveryCase.Count(wanted => !game.Cases.ContainsKey(wanted)), atMost: 0);
    }
}
