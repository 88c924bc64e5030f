using Game.Gui.Panel;
using Game.Tests.Lobby;

namespace Game.Tests.Slots;

public sealed class SlotKeepPanelTests : LobbyScreenTest
{
    // The end of a keep that started now, by the server's clock, and again a second later.
    [Fact]
    public void TheKeepEndsWhereTheServersClockSaysAndMovesOnWithIt()
    {
        GameTime.instance.serverTime = GameTime.instance.GetNowTimeStamp() + 3_600;
        Slot2Data.Current.PlayingMachine = new Slot2Data.PlayingMachineData { SysKeepTime = 300 };
        var keep = Load<PanelKeepMachine>("panel_slot2_savemachine");

        keep.Show();
        var first = Until(300);
        Assert.True(Shows(keep, first), first);
        RunFor(3);

        // Once a second: the last tick may lie up to a second back.
        Assert.True(Shows(keep, Until(300)) || Shows(keep, Until(299)), Until(300));
        Assert.False(Shows(keep, first));
    }

    private static string Until(int seconds) => GameTime.instance.UnixTimeStampToDateTime(GameTime.instance.GetAdjustTime() + seconds)
        .ToString("yyyy/MM/dd HH:mm:ss", CultureInfo.InvariantCulture);

    private static bool Shows(PanelBase panel, string text) =>
        panel.Node.GetAllInChildren<Label>(includeInactive: true).Any(label => label.Text == text);
}
