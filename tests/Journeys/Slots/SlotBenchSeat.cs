namespace Journeys.Slots;

/// <summary>Where a slot game's benchmark sits: the way to the machine, its auto button and its picker.</summary>
/// <param name="Auto">The machine's auto button.</param>
/// <param name="Picker">The machine's auto-spin picker.</param>
internal sealed record SlotBenchSeat(SlotSeat Seat, string Auto, string Picker)
{
    /// <summary>
    /// A new player with gold enough takes a machine and starts endless auto spins whose next result the house is
    /// told; the frames are measured once <paramref name="shown"/> is on the screen.
    /// </summary>
    public FrameLog AutoSpinFrames(Bench bench, Rig rig, string force, string shown)
    {
        var player = new Player(rig);
        player.StartAsNewPlayer();
        rig.Command("gold 100000000");
        Seat.SitDown(player);
        rig.Command(force);
        player.Click(Auto);
        player.Click($"{Picker}/Dialog/Count0");
        player.Expect(shown, within: 20);
        return bench.Frames(rig, alsoWhole: true);
    }
}
