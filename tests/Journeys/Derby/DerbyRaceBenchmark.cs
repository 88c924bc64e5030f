/*
 * Plays a new player through the lobby, the betting board and one bet into a running race, then
 * samples frames there and reports their cost. The waits come first so that loading and the time
 * before the ranking fills stay out of the sample.
 */
using Game.Project.Derby;
using Game.Project.Player;

namespace Journeys.Derby;

/// <summary>What a frame of the race costs, with all six horses in the picture.</summary>
public sealed class DerbyRaceBenchmark : Benchmark
{
    public override void Measure(Bench bench)
    {
        using var rig = bench.NewRig();
        var player = new Player(rig);
        player.StartAsNewPlayer();
        player.Click("Derby");
        player.ExpectScene("derbybet");
        player.DismissPopups();
        player.WaitUntil(() => DerbyData.Existing?.TimeState == DerbyData.TimesStateBet, "betting opens", within: 200);
        player.Click("Btn_Bet_2");
        player.ExpectScene("derbyplay", within: 200);
        player.WaitUntil(() => World.Find<RacingMgr>()?.ranking.Count == 6, "the race is under way", within: 60);
        player.Wait(4);

        var race = bench.Frames(rig);
        // The median is divided by the rig's floor, so a floor of 0.5 ms allows a median of up to
        // 2 ms. The plain times below carry no limit.
        bench.Report("derby.ratio", race.Drawn.MedianMs / race.FloorMs, atMost: 4);
        bench.Report("derby.frame_ms", race.Drawn.MedianMs);
        bench.Report("derby.logic_cpu_ms", race.LogicCpuMs);
        bench.Report("derby.draw_calls", race.DrawCalls, atMost: 60);
        bench.Report("derby.alloc_bytes", race.BytesPerFrame, atMost: 512);
        bench.ReportThreads("derby", race);
    }
}
