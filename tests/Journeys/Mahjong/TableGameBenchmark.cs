using House.Mahjong;

namespace Journeys.Mahjong;

/// <summary>
/// A whole game from sitting down to the final settlement: claims, a kong, wins and both settlement screens, with the
/// floor drawn before, between and after. In a process of its own, so that its table is the first one, as a player's is.
/// </summary>
public sealed class TableGameBenchmark : Benchmark
{
    private static readonly StackedDeal SouthDealtWin = StackedDeal.Parse("/123456m 123456p 123s 99s");

    // As long as a player looks at a settlement before going on.
    private const double Reading = 2;

    public override void Measure(Bench bench)
    {
        using var rig = bench.NewRig();
        var player = TableBenchmark.EnterLobby(rig);
        rig.OnHouse((house, me) =>
            house.Get<MahjongFeature>().Rig(me, Wind.South, MahjongGame.Scripted, SouthDealtWin, SouthDealtWin));
        List<double> floor = [bench.FloorMs()];
        var opening = bench.Record(rig, () =>
        {
            player.SitDownByQuickPlay();
            player.WaitUntil(() => player.CanClick("Claims/Chow"), "the first claim is offered", 60);
        });
        floor.Add(bench.FloorMs());
        var busy = bench.Record(rig, () =>
        {
            MahjongGame.ClaimAndWin(rig, player);
            for (bool isOver = false; !isOver;)
            {
                player.WaitUntil(() => TableBenchmark.WaysOn.Any(player.CanClick), "the game goes on", 60);
                isOver = player.CanClick("TotalSettlement/Leave");
                player.Wait(Reading);
                if (!isOver && Array.Find(TableBenchmark.WaysOn, player.CanClick) is { } way)
                    player.Click(way);
            }
        });
        floor.Add(bench.FloorMs());
        bench.Report("table.busy_ratio", busy.Drawn.MedianMs / floor.Order().ElementAt(1), atMost: 3);
        bench.Report("table.worst_ms", Math.Max(opening.LongestMs, busy.LongestMs), atMost: 50);
    }
}
