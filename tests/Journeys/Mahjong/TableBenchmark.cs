using House.Mahjong;

namespace Journeys.Mahjong;

/// <summary>What the frames of a round cost, and whether going to and from the table leaks.</summary>
public sealed class TableBenchmark : Benchmark
{
    private const int LateRoundTilesLeft = 10;
    private const int SettledTrip = 5;
    private const int Trips = 30;
    private const double Megabyte = 1024 * 1024;

    // No two of these tiles go together, so the player is never offered anything but a discard.
    private static readonly StackedDeal LongRound =
        StackedDeal.Parse("/147m 147p 147s ESWNRGB") with { ComputersArePassive = true };

    private static readonly StackedDeal DealtWin = StackedDeal.Parse("123456m 123456p 123s 99s");
    private static readonly Target[] WaysOn = ["Claims/Win", "RoundSettlement/Continue", "TotalSettlement/Leave"];

    public override void Measure(Bench bench)
    {
        MeasureRound(bench);
        MeasureTrips(bench);
    }

    private static void MeasureRound(Bench bench)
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
        var late = bench.Frames(rig);
        bench.Report("table.ratio", late.MedianMs / late.FloorMs, atMost: 3);
        bench.Report("table.worst_ratio", round.WorstMs / round.MedianMs, atMost: 2);
        bench.Report("table.logic_ms", late.LogicMs, atMost: 0.5);
        bench.Report("table.draw_calls", late.DrawCalls, atMost: 30);
        bench.Report("table.alloc_bytes", late.BytesPerFrame, atMost: 512);

        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        bench.Report("memory.table_mb", Environment.WorkingSet / Megabyte, atMost: 500);
    }

    private static void MeasureTrips(Bench bench)
    {
        using var rig = bench.NewRig();
        var player = EnterLobby(rig);
        rig.FrameLength = TimeSpan.FromSeconds(0.1);
        var held = new List<double>();
        for (var trip = 1; trip <= Trips; trip++)
        {
            rig.Command("gold 50000");
            rig.OnHouse((house, me) => house.Get<MahjongFeature>().Rig(me, Wind.East, DealtWin, DealtWin, DealtWin));
            player.SitDownByQuickPlay();
            WinAndLeave(bench, rig, player);
            held.Add(GC.GetTotalMemory(forceFullCollection: true) + bench.Window.Renderer.TextureBytes);
        }

        bench.Report("memory.growth_pct", 100 * ((held[^1] / held[SettledTrip - 1]) - 1), atMost: 5);
    }

    private static int TilesLeft(Rig rig) =>
        rig.OnHouse((house, me) => house.Get<MahjongFeature>().TableOf(me)!.Round.Wall.Remaining);

    private static Player EnterLobby(Rig rig)
    {
        var player = new Player(rig);
        player.StartAsNewPlayer();
        player.EnterMahjongLobby();
        return player;
    }

    private static void WinAndLeave(Bench bench, Rig rig, Player player)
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
