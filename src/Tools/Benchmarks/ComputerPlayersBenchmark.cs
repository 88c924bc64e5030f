/*
 * Plays rounds between computer players, each deal following from the last round's victory, and
 * reports the percentage that ended without one.
 */
using House.Mahjong;

namespace Tools.Benchmarks;

/// <summary>How often four computer players fail to bring a round to a win.</summary>
public sealed class ComputerPlayersBenchmark : Benchmark
{
    private const int Rounds = 1_000;

    public override void Measure(Bench bench)
    {
        // The fixed seed repeats the same sequence of random numbers on each run, so the figure
        // moves with the players' choices, not with luck.
        var random = new Random(1);
        var advisor = new Advisor();
        var deal = default(Deal);
        var draws = 0;
        while (deal.HandsPlayed < Rounds)
        {
            var round = new Round(deal, Wall.Shuffled(random));
            advisor.PlayOut(round);
            draws += round.Victory == null ? 1 : 0;
            deal = deal.After(round.Victory);
        }

        bench.Report("bots.draw_pct", 100.0 * draws / Rounds, atMost: 25);
    }
}
