/*
 * Sets a kept machine on the shared Slot2Data, before or after the lobby is shown, and reads the
 * texts on the screen while time runs. End times are counted from the adjusted game clock in
 * seconds, so a keep of Now + 3 starts at 00:00:03.
 */
using Game.Gui.Panel;
using Game.Tests.Lobby;

namespace Game.Tests.Slots;

// The second game's lobby while a machine is kept: the way back to it with the time left, until the keep is over.
public sealed class Slot2LobbyKeepTests : LobbyScreenTest
{
    private readonly PanelSlot2Lobby _lobby;

    public Slot2LobbyKeepTests()
    {
        // The number of machines is set before the lobby loads, so it is there when the stalls are
        // filled.
        Data.MachineSum = 8;
        _lobby = Load<PanelSlot2Lobby>(PanelNameDefine.PANEL_SLOT2_LOBBY);
    }

    private static Slot2Data Data => Slot2Data.Current;

    private static long Now => (long)GameTime.instance.GetAdjustTime();

    private static string EnterText => DefString.GetString(TextId.Slot2LobbyEnter);

    [Fact]
    public void TheKeptMachineCountsDownEverySecondAndGivesWayToEnterWhenItsKeepEnds()
    {
        Data.KeepingMachine = new Slot2Data.KeepingMachineData { MachineID = 7, EndTime = Now + 3 };
        _lobby.Show(null);
        Step();
        Assert.True(Sees("【7】"));
        Assert.True(Sees("00:00:03"));
        Assert.False(Sees(EnterText));

        RunFor(1);
        Assert.True(Sees("00:00:02"));

        // The keep holds for its last second too, with no time left.
        RunFor(2);
        Assert.True(Sees("00:00:00"));

        RunFor(1);
        Assert.False(Sees("【7】"));
        Assert.True(Sees(EnterText));
        // The repeating update must stop with the keep, or it would go on with nothing to count.
        Assert.False(_lobby.IsCallPending(nameof(PanelSlot2Lobby.OnUpdateReserveInfo)));
    }

    [Fact]
    public void AKeepThatComesWhileTheLobbyIsOpenStartsItsCountDown()
    {
        _lobby.Show(null);
        Step();
        Assert.True(Sees(EnterText));

        Data.KeepingMachine = new Slot2Data.KeepingMachineData { MachineID = 12, EndTime = Now + 90 };
        // The lobby is already open, so setting the data must be enough to start the countdown,
        // without another Show.
        Step();
        Assert.True(Sees("【12】"));
        Assert.True(Sees("00:01:30"));
        RunFor(1);
        Assert.True(Sees("00:01:29"));
    }

    [Fact]
    public void TheKeptStallSaysSoUntilTheKeepEnds()
    {
        var yours = DefString.GetString(TextId.Slot2LobbyYours);
        Data.KeepingMachine = new Slot2Data.KeepingMachineData { MachineID = 2, EndTime = Now + 2 };
        _lobby.Show(null);
        Step();
        Assert.True(Sees(yours));

        // A keep of two seconds still holds at zero, so it takes a third second to end.
        RunFor(3);
        Assert.False(Sees(yours));
    }
}
