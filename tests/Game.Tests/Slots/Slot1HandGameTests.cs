/*
 * Loads the Hand Game's panel and checks that the node around the speech label is hidden while the
 * text is empty and shown once a started game puts words in it.
 */
using Game.Gui.Panel;
using Game.Tests.Lobby;

namespace Game.Tests.Slots;

// The Hand Game as its layout builds it.
public sealed class Slot1HandGameTests : LobbyScreenTest
{
    [Fact]
    public void TheCatsSpeechPlaqueShowsOnlyWhileSheSaysSomething()
    {
        var game = Load<PanelSlot1Bonus1>("panel_slot1_bonus_01");
        var talk = game.Node.Find("Speech/Talk")!.Get<Label>()!;
        game.SetActive(true);
        Step();
        Assert.Equal("", talk.Text);
        Assert.False(talk.Node.Parent!.Active);

        game.OnClickStart();
        RunUntil(() => talk.Text.Length > 0);
        Assert.True(talk.Node.Parent!.Active);
    }
}
