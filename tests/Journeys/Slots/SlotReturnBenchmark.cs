/*
 * Plays both slot games in turn on rules and jackpots from the packed design tables, and reports
 * for each its payback and how many expected outcomes never came up.
 */
using House.Platforms;
using House.Slots;
using House.Slots.First;
using House.Slots.Second;
using House.Tables;
using TableSources;

namespace Journeys.Slots;

/// <summary>What each slot game pays back over a million spins at one bet, bonus games and jackpots included.</summary>
public sealed class SlotReturnBenchmark : Benchmark
{
    /// <summary>
    /// Written out by hand, so only the cases named here can count as missing; the second game's
    /// are taken from its enums.
    /// </summary>
    private static readonly Slot1Case[] EveryCase =
    [
        Slot1Case.Jackpot1, Slot1Case.Jackpot2, Slot1Case.Poke, Slot1Case.Mora, Slot1Case.FreeSpins, Slot1Case.Lines,
        Slot1Case.Nothing,
    ];

    private const int Spins = 1_000_000;
    private const int Bet = 100;
    private const int Seed = 20_241_229;

    public override void Measure(Bench bench)
    {
        var tables = new DesignTables(ProjectTables.Packed);
        var first = new Slot1Return(Slot1Rules.From(tables), PoolsOf(tables, Platform.Slot1));
        first.Play(new Random(Seed), Spins, Bet);
        bench.Report("slot1.rtp_pct", first.Percent, atMost: 97, atLeast: 92);
        bench.Report("slot1.cases_missing", EveryCase.Count(wanted => !first.Cases.ContainsKey(wanted)), atMost: 0);

        // Every reward case, every special case and the joker.
        var second = new Slot2Return(Slot2Rules.From(tables), PoolsOf(tables, Platform.Slot2));
        // A new Random from the same seed, so the second game's draws do not depend on how many
        // the first one took.
        second.Play(new Random(Seed), Spins, Bet);
        bench.Report("slot2.rtp_pct", second.Percent, atMost: 97, atLeast: 92);
        bench.Report("slot2.cases_missing",
            Enum.GetValues<Slot2Case>().Count(wanted => !second.Cases.ContainsKey(wanted))
            + Enum.GetValues<Slot2Special>().Count(wanted => !second.Specials.ContainsKey(wanted))
            + (second.Jokers == 0 ? 1 : 0), atMost: 0);
    }

    /// <summary>
    /// The platform's number is the key of its SlotGame row, which must exist: the ! only quiets
    /// the compiler.
    /// </summary>
    private static SlotJackpots PoolsOf(DesignTables tables, Platform game) =>
        SlotJackpots.For(tables.SlotGame.Find((int)game)!);
}
