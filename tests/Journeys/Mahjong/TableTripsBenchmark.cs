using House.Mahjong;

namespace Journeys.Mahjong;

/// <summary>
/// Whether going to the table and back leaks: the resident size after each of thirty trips lobby, table, lobby, in a
/// process that has done nothing else, as the player's has not.
/// </summary>
/// <remarks>
/// The trips run frames of a tenth of a second: a trip lasts about as long in the game's time as at 60 frames a second
/// (47 s against 42, 36 s of it at the table), so the same textures are let go at the table and kept in the lobby.
/// Each size is read after a second back in the lobby run at the wall clock's pace: read at once, after frames that had
/// outrun the wall clock, it found what runs beside the frames still under way (the collection begun at the change of
/// scene, the C library's trim, the decoders of the lobby's pictures, which the table had let go), as a player's process
/// a second later is not, and the textures held moved by up to 13 MB from one trip to the next.
/// </remarks>
public sealed class TableTripsBenchmark : Benchmark
{
    private const int SettledTrip = 5;
    private const int Trips = 30;
    private static readonly TimeSpan Look = TimeSpan.FromSeconds(1);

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
            rig.RunAtWallPace(Look);
            held.Add(Bench.HeldBytes());
        }

        bench.Report("memory.growth_pct", 100 * ((held[^1] / held[SettledTrip - 1]) - 1), atMost: 3);
    }
}
