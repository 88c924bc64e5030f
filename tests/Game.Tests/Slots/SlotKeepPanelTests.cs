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

    // Jade Reels has machines and Fruit Stall has stalls, also where the player is asked whether to keep one.
    [Theory]
    [InlineData("panel_slot1_savemachine", "machine", "stall")]
    [InlineData("panel_slot2_savemachine", "stall", "machine")]
    public void TheKeepPromptNamesItsGamesSeat(string panel, string seat, string other)
    {
        var keep = Load<PanelKeepMachine>(panel);
        var texts = keep.Node.GetAllInChildren<Label>(includeInactive: true).Select(label => label.Text).ToList();

        Assert.Contains(texts, text => text.Contains(seat, StringComparison.OrdinalIgnoreCase));
        Assert.DoesNotContain(texts, text => text.Contains(other, StringComparison.OrdinalIgnoreCase));
    }

    private static string Until(int seconds) => GameTime.instance.UnixTimeStampToDateTime(GameTime.instance.GetAdjustTime() + seconds)
        .ToString("yyyy/MM/dd HH:mm:ss", CultureInfo.InvariantCulture);

    private static bool Shows(PanelBase panel, string text) =>
        panel.Node.GetAllInChildren<Label>(includeInactive: true).Any(label => label.Text == text);
}
