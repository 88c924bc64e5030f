using Game.Gui.Panel;
using Game.Tests.Lobby;

namespace Game.Tests.Slots;

// The second game's lobby goes after the player's data has gone, as when the game quits: its stalls stop listening to
// the data that they listened to, and make no new data on their way out.
public sealed class Slot2LobbyShutdownTests : LobbyScreenTest
{
    [Fact]
    public void TheStallsLetGoOfTheDataThatTheyListenedTo()
    {
        var data = Slot2Data.Current;
        data.MachineSum = 8;
        var lobby = Load<PanelSlot2Lobby>(PanelNameDefine.PANEL_SLOT2_LOBBY);
        lobby.Show(null);
        Step();
        Assert.NotNull(data.Event[Slot2EventType.OnUpdateMachineData]);

        var player = PlayerData.Instance;
        player.Node.DestroyNow();
        lobby.Node.DestroyNow();

        Assert.Null(data.Event[Slot2EventType.OnUpdateMachineData]);
        Assert.Null(World.Find<PlayerData>());
    }
}
