using House.Mahjong;

namespace Journeys.Mahjong;

/// <summary>
/// Whether going to the table and back leaks: the resident size after each of thirty trips lobby, table, lobby, in a
/// process that has done nothing else, as the player's has not.
/// </summary>
public sealed class TableTripsBenchmark : Benchmark
{
    private const int SettledTrip = 5;
    private const int Trips = 30;

    public override void Measure(Bench bench)
    {
        using var rig = bench.NewRig();
        var player = TableBenchmark.EnterLobby(rig);
        rig.FrameLength = TimeSpan.FromSeconds(0.1);
        var held = new List<double>();
        for (var trip = 1; trip <= Trips; trip++)
        {
            rig.Command("gold 50000");
            var deal = TableBenchmark.DealtWin;
            rig.OnHouse((house, me) => house.Get<MahjongFeature>().Rig(me, Wind.East, deal, deal, deal));
            player.SitDownByQuickPlay();
            TableBenchmark.WinAndLeave(bench, rig, player);
            held.Add(Bench.HeldBytes());
        }

        bench.Report("memory.growth_pct", 100 * ((held[^1] / held[SettledTrip - 1]) - 1), atMost: 3);
    }
}
