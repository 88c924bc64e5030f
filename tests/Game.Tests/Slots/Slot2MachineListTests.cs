/*
 * Opens the machine list at different stalls and checks its first visible row, and that it holds
 * its lock only while it is shown.
 */
using Game.Gui.Panel;
using Game.Tests.Lobby;

namespace Game.Tests.Slots;

// The second game's machine list: a row a stall, opening three rows above the lobby's stall, under its own lock.
public sealed class Slot2MachineListTests : LobbyScreenTest
{
    private readonly PanelSlot2MachineInfo _list;

    public Slot2MachineListTests()
    {
        (Data.MachineSum, Data.CountPerPage) = (60, 20);
        _list = Load<PanelSlot2MachineInfo>("panel_slot2_machineinfo");
    }

    private static Slot2Data Data => Slot2Data.Current;

    /// <summary>
    /// The first row is the centred stall less two, so 10 opens at 008 and 3 at 001; stall 1 would
    /// fall below the list and stops at 001.
    /// </summary>
    [Theory]
    [InlineData(1, "001")]
    [InlineData(3, "001")]
    [InlineData(10, "008")]
    public void TheListOpensAtTheLobbysStall(int centred, string firstRow)
    {
        // The stall must be set before Show, which picks the opening row from it.
        Data.CurrentMachineNo = centred;

        _list.Show();
        RunFor(1);

        Assert.True(Sees(firstRow));
        Assert.False(Sees((int.Parse(firstRow, CultureInfo.InvariantCulture) - 1).ToString("D3", CultureInfo.InvariantCulture)));
    }

    [Fact]
    public void TheListHoldsItsLockWhileShownAndLetsItGoWhenHidden()
    {
        _list.Show();
        RunFor(1);
        Assert.Contains(PanelSlot2MachineInfo.LockName, Locks);
        Assert.DoesNotContain(PanelSlot1MachineInfo.LockName, Locks);

        _list.Hide();
        RunFor(1);

        // The search is by part of the name, so a lock left by either game's list would be found.
        Assert.DoesNotContain(Locks, key => key.Contains("MachineInfo", StringComparison.Ordinal));
        Assert.False(_list.IsActive);
    }
}
