using Game.Developer;
using Widgets;

namespace Game.Tests.Developer;

public sealed class TableConsoleTests : ScreenTest
{
    private readonly UiMjTest _console;

    public TableConsoleTests()
    {
        Preferences.SetInt(DeveloperSetting.PreferenceKey, 1);
        var screen = AssetLibrary.Current.Find<Template>("gui/templates/process/panel_play")!
            .Instantiate(new Node("Unused", active: false));
        screen.SetParent(new Node("Camera").Add<StageCamera>().Node);
        _console = TableConsoleAttacher.Attach(screen.GetInChildren<PanelPlay>(includeInactive: true)!);
        Step();
    }

    private static MjData Data => MjData.Current;

    [Fact]
    public void KeyAFillsTheSeatsAndHandsAndOpensTheWindows()
    {
        PressA();

        Assert.True(_console.StartUp);
        Assert.Equal(["Test1", "Test2", "Test3", "Test4"], Seats().Select(seat => seat!.Nickname));
        Assert.Equal(16, Data.TilesData.GetTilesByPlayerId(3)!.handList.Count);
        Assert.Equal([51u, 52, 53, 54, 55, 56, 57, 58], Data.TilesData.GetTilesByPlayerId(1)!.flowerList);
        Assert.Contains("SettingInfo", OverlayGui.Current!.DrawnTexts);
        Assert.Contains("ShowProcess", OverlayGui.Current.DrawnTexts);
    }

    [Fact]
    public void ItNeverTouchesATableInPlayWithTheHouse()
    {
        BoardManager.Touch();
        Data.Raise(MjEventType.MJ_DealAllTiles);
        PressA();

        Assert.False(_console.StartUp);
        Assert.All(Seats(), seat => Assert.NotEqual("Test1", seat?.Nickname));
        Assert.Contains(Warnings, warning => warning.Contains("not in play", StringComparison.Ordinal));
    }

    [Fact]
    public void ItDoesNotOpenWithoutTheTablesController()
    {
        _console.panelPlay = null;
        PressA();

        Assert.False(_console.StartUp);
        Assert.Contains(Warnings, warning => warning.Contains("PanelPlay is null", StringComparison.Ordinal));
    }

    [Fact]
    public void AHandThatIsNotAllNumbersLeavesTheSeatAsItWas()
    {
        PressA();
        var before = Data.TilesData.GetTilesByPlayerId(1)!.handList;
        Assert.True(_console.TrySetHand(0, "11,12,x"));

        Assert.Same(before, Data.TilesData.GetTilesByPlayerId(1)!.handList);
        Assert.Contains("Wrong value. Please check!", Assert.Single(TakeErrors()));
    }

    [Fact]
    public void TheMainDiscardGoesRoundItsFiveSteps()
    {
        PressA();
        var seen = new List<int>();
        for (int i = 0; i < 6; i++)
        {
            seen.Add(_console.DiscardSteps[0]);
            _console.AdvanceDiscard(0);
            RunFor(1);
        }

        Assert.Equal([0, 1, 2, 3, 4, 0], seen);
    }

    [Fact]
    public void WithTheSettingOffKeyADoesNothing()
    {
        Preferences.SetInt(DeveloperSetting.PreferenceKey, 0);
        PressA();

        Assert.False(_console.StartUp);
    }

    private static IEnumerable<MjPlayerInfo?> Seats() =>
        Enumerable.Range(1, 4).Select(seat => GameInfoData.GetMjPlayerInfoByTypeId((uint)seat));

    private void PressA()
    {
        Input.Enqueue(InputEvent.KeyDown(Key.A));
        Input.Enqueue(InputEvent.KeyUp(Key.A));
        Step(2);
    }
}
