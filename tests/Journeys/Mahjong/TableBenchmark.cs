using House.Mahjong;

namespace Journeys.Mahjong;

/// <summary>What the frames of a long round cost, and the memory at a late-round table.</summary>
public sealed class TableBenchmark : Benchmark
{
    private const int LateRoundTilesLeft = 10;
    private const double Megabyte = 1024 * 1024;

    // No two of these tiles go together, so the player is never offered anything but a discard.
    private static readonly StackedDeal LongRound =
        StackedDeal.Parse("/147m 147p 147s ESWNRGB") with { ComputersArePassive = true };

    internal static readonly StackedDeal DealtWin = StackedDeal.Parse("123456m 123456p 123s 99s");
    internal static readonly Target[] WaysOn = ["Claims/Win", "RoundSettlement/Continue", "TotalSettlement/Leave"];

    public override void Measure(Bench bench)
    {
        using var rig = bench.NewRig();
        var player = EnterLobby(rig);
        rig.OnHouse((house, me) => house.Get<MahjongFeature>().Rig(me, Wind.South, LongRound));
        player.SitDownByQuickPlay();
        player.AwaitDiscardTurn();

        var round = bench.Record(rig, () =>
        {
            while (TilesLeft(rig) > LateRoundTilesLeft)
            {
                player.Click("Main/Drawn/Standing");
                player.AwaitDiscardTurn();
            }
        });
        var late = bench.Frames(rig, alsoWhole: true);
        bench.Report("table.ratio", late.Drawn.MedianMs / late.FloorMs, atMost: 2.5);
        bench.Report("table.worst_ratio", round.WorstMs / round.MedianMs, atMost: 2);
        bench.Report("table.logic_ms", late.LogicMs, atMost: 0.5);
        bench.Report("table.logic_cpu_ms", late.LogicCpuMs);
        bench.Report("table.draw_calls", late.DrawCalls, atMost: 30);
        bench.Report("table.layers", late.Layers);
        bench.Report("table.filled_layers", late.FilledLayers);
        bench.Report("table.alloc_bytes", late.BytesPerFrame, atMost: 512);
        bench.ReportThreads("table", late);
        bench.ReportWhole("table", late);

        // What a process that holds the house too has in memory, as the system sees it: read after a second at the
        // wall clock's pace, as the trips' sizes are (TableTripsBenchmark), not at once after frames that outran it.
        rig.RunAtWallPace(TimeSpan.FromSeconds(1));
        bench.Report("memory.table_mb", Bench.HeldBytes() / Megabyte, atMost: 450);
    }

    internal static int TilesLeft(Rig rig) =>
        rig.OnHouse((house, me) => house.Get<MahjongFeature>().TableOf(me)!.Round.Wall.Remaining);

    internal static Player EnterLobby(Rig rig)
    {
        var player = new Player(rig);
        player.StartAsNewPlayer();
        player.EnterMahjongLobby();
        return player;
    }

    internal static void WinAndLeave(Bench bench, Rig rig, Player player)
    {
        while (Scenes.CurrentName == "play")
        {
            player.WaitUntil(() => Scenes.CurrentName != "play" || WaysOn.Any(player.CanClick), "the game goes on", 60);

            // Only what is drawn has its textures uploaded.
            bench.Record(rig, rig.Step);
            if (Array.Find(WaysOn, player.CanClick) is { } way)
                player.Click(way);
        }

        player.Expect("QuickPlay");
        player.DismissPopups();
    }
}
