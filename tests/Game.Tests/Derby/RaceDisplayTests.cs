using Game.Tests.Lobby;

namespace Game.Tests.Derby;

/// <summary>The bar of the player's bets over the race: a box per bet, ten at a time, paged by its two buttons.</summary>
public sealed class RaceDisplayTests : LobbyScreenTest
{
    [Fact]
    public void NoBetsMakeNoBoxesNoDividersAndNoWayToScroll()
    {
        var display = Show([]);

        Assert.Empty(Boxes(display));
        Assert.Single(Node(display, "Dividers").Children);
        Assert.Equal(0, Node(display, "Divider").Get<Element>()!.Alpha);
        Assert.False(Node(display, "Right").ActiveInTree);
        Assert.False(Node(display, "Left").ActiveInTree);
        Assert.True(Node(display, "NoBets").ActiveInTree);
    }

    [Fact]
    public void TheWinBetsComeFirstAndABetOfNothingHasNoBox()
    {
        var display = Show(new() { ["2|5"] = 100, ["4"] = 300, ["1"] = 0, ["1|2"] = 200 });

        Assert.Equal(["WinBox", "PairBox", "PairBox"], Boxes(display).Select(box => box.Name));
        Assert.Equal("ingamenumber_4", Boxes(display)[0].Children[1].Get<Sprite>()!.SpriteName);
        Assert.Equal(3, Node(display, "Dividers").Children.Count);
        Assert.False(Node(display, "NoBets").ActiveInTree);
    }

    [Fact]
    public void ElevenBetsPageToTheEndAndBack()
    {
        var bets = new Dictionary<string, int>();
        foreach (var key in new[] { "1", "2", "3", "4", "5", "6", "1|2", "1|3", "1|4", "1|5", "1|6" })
            bets[key] = 100;
        var display = Show(bets);
        Assert.True(Node(display, "Right").ActiveInTree);
        Assert.False(Node(display, "Left").ActiveInTree);

        // A page is ten of the eleven boxes, so the second page reaches the end.
        display.OnBottomBtnRightClick(Node(display, "Right"));
        Assert.True(Node(display, "Right").ActiveInTree);
        display.OnBottomBtnRightClick(Node(display, "Right"));
        Step();

        Assert.False(Node(display, "Right").ActiveInTree);
        Assert.True(Node(display, "Left").ActiveInTree);
        Assert.Equal(1, display.BottomScroll.Value, 3);
        display.OnBottomBtnLeftClick(Node(display, "Left"));
        display.OnBottomBtnLeftClick(Node(display, "Left"));
        Assert.Equal(0, display.BottomScroll.Value, 3);
        Assert.True(Node(display, "Right").ActiveInTree);
        Assert.False(Node(display, "Left").ActiveInTree);
    }

    private PanelDerbyPlay Show(Dictionary<string, int> bets)
    {
        // The derby's data lives only while one of its scenes is the current one; the display reads it as it starts.
        new Node("race").Add<RaceScene>();
        Step();
        DerbyData.Current.BetData.BetKey2PlayerBet = bets;
        DerbyData.Current.BetData.jpMoney = 1_000_000;
        var display = Load<PanelDerbyPlay>(PanelDerbyPlay.PanelName);
        display.SetActive(true);
        Step();
        return display;
    }

    private static List<Node> Boxes(PanelDerbyPlay display) => [.. Node(display, "Boxes").Children.Where(box => box.Active)];

    private sealed class RaceScene : SceneBase
    {
        protected override void OnPreAwakeDo() => SceneType = SceneType.Main;

        protected override void OnSceneAwake() => SceneName = SceneNameDefine.MAIN_SCENE_DERBY_PLAY;
    }

    private static Node Node(PanelDerbyPlay display, string name) => display.Node.Subtree().First(node => node.Name == name);
}
