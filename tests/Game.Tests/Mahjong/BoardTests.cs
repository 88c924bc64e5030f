/*
 * Tests the mahjong board control taken from the table's own template: countdown, claim menus,
 * player figures, ready icons, dice and draw title. Each test calls the board, moves time on with
 * Step or RunFor and then looks at the visible widgets. The helpers at the end go through Survey,
 * so they answer for what is on screen and not for what the control stores.
 */
using Pos = Game.Gui.Component.UiMjBoardControl.Pos;

namespace Game.Tests.Mahjong;

/// <summary>The board of the real table, without the screen around it.</summary>
public sealed class BoardTests : ScreenTest
{
    private readonly UiMjBoardControl _board;

    public BoardTests()
    {
        // Below an inactive parent the rest of the screen stays inactive; only the board, moved
        // under the camera, becomes active.
        var screen = AssetLibrary.Current.Find<Template>("gui/templates/process/panel_play")!
            .Instantiate(new Node("Unused", active: false));
        _board = screen.GetInChildren<UiMjBoardControl>(includeInactive: true)!;
        _board.Node.SetParent(new Node("Camera").Add<StageCamera>().Node);
        Step();
    }

    [Fact]
    public void TheCountdownCallsBackOnceWhenItsSecondsAreUp()
    {
        int calls = 0;
        // The number shown is the remaining time rounded up: 3 at 0.5 s, 1 at 2.9 s. Running on to
        // 7.9 s would expose a second call.
        _board.ShowTimer(3, () => calls++);
        RunFor(0.5);
        Assert.True(Shows("timer_3"));

        RunFor(2.4);
        Assert.Equal((true, 0), (Shows("timer_1"), calls));

        RunFor(5);
        Assert.Equal((false, 1), (Shows("timer_face"), calls));
    }

    [Fact]
    public void ACountdownThatIsResetOrReplacedNeverCallsBack()
    {
        List<string> calls = [];
        _board.ShowTimer(2, () => calls.Add("reset"));
        RunFor(1.5);
        _board.ResetTimer();
        Assert.False(Shows("timer_face"));

        _board.ShowTimer(1, () => calls.Add("replaced"));
        _board.ShowTimer(4, () => calls.Add("last"));
        // Counted from here, the reset countdown would be due at 0.5 s and the replaced one at 1
        // s, while the last still has 0.5 s left after this run.
        RunFor(3.5);
        Assert.Empty(calls);

        RunFor(1);
        Assert.Equal(["last"], calls);
    }

    [Fact]
    public void TheClaimMenuAnswersOnlyWhileItStandsStill()
    {
        List<ClaimChoice> answers = [];
        _board.ShowActionChoiceMenu(false, true, false, false, false, true, answers.Add, ClaimChoice.Pong);
        // After two frames the menu is still moving in, so a click must not land yet.
        Step(2);
        Assert.False(TakesClicks("Pong"));

        RunFor(0.5);
        Click("Win");
        Click("Pong");
        // The node named Win answers None here. The second answer shows that the menu stays open
        // after a click.
        Assert.Equal([ClaimChoice.None, ClaimChoice.Pong], answers);

        _board.HideActionChoiceMenu();
        Assert.False(TakesClicks("Pong"));
    }

    [Theory]
    [InlineData("Kong1", 0, KongTileMenu.KongType.CanceledKong)]
    [InlineData("Kong3", 2, KongTileMenu.KongType.AddKong)]
    public void TheKongMenuCountsAcrossItsListsAndPointsAtTheSuggestion(string button, int slot, KongTileMenu.KongType kind)
    {
        List<(int, int)> answers = [];
        // Slots run on across the three lists and a null list takes none: 11 is slot 0, 25 is slot
        // 1 and 41, from the last list, is slot 2.
        _board.ShowKongActionTileChoiceMenu(null, [11, 25], [41], (index, type) => answers.Add((index, type)), slot);
        RunFor(0.5);
        Assert.False(TakesClicks("Kong4"));
        Assert.Equal(Visible(button).WorldPosition.X, Visible("hint").WorldPosition.X);

        Click(button);
        Assert.Equal([(slot, (int)kind)], answers);
    }

    [Fact]
    public void TheChowMenuLeavesOutAMissingChoiceAndKeepsTheOthersPlaces()
    {
        List<(int, int)> answers = [];
        // The null choice leaves its place empty, so the third still answers as slot 2; -1
        // suggests nothing and the hint stays hidden.
        _board.ShowChowActionTileChoiceMenu([11, 13, 12], null, [14, 13, 15], (slot, kind) => answers.Add((slot, kind)), -1);
        RunFor(0.5);
        Assert.Equal((true, false, false), (Shows("set_main_face_15"), TakesClicks("Chow2"), Shows("hint")));

        Click("Chow3");
        Assert.Equal([(2, 0)], answers);
    }

    [Fact]
    public void TheFiguresCapTheMoneyAndNameNoRoundBetweenGames()
    {
        _board.SetPlayer(Pos.MAIN, "Mei", 4, 1);
        _board.SetPlayer(Pos.RIGHT, "PlumRain", 1, 1);
        _board.SetMoney(1_000_000_000);
        _board.SetRound(1, 4);
        _board.SetDealerInfos(Pos.RIGHT, 2);
        Step();
        Assert.All(["999999999+", "East round, North deals", "+2"], text => Assert.True(Sees(text), text));

        _board.Reset();
        Step();
        // The first text is the round line with both wind names blank, which a reset that only
        // clears values would leave behind.
        Assert.Equal((false, false), (Sees(" round,  deals"), Sees("+2")));
    }

    [Fact]
    public void BetweenGamesTheTableShowsNeitherPlayersNorFigures()
    {
        foreach (var (seat, name) in new[] { (Pos.MAIN, "Mei"), (Pos.RIGHT, "PlumRain"), (Pos.LEFT, "OldChen") })
            _board.SetPlayer(seat, name, (uint)seat, 1);

        _board.SetBet(300);
        _board.SetRound(1, 1);
        _board.SetRemainTile(64);
        Step();
        Assert.All(["Mei", "PlumRain", "OldChen", "300", "64", "Base"], text => Assert.True(Sees(text), text));

        _board.Reset();
        Step();
        var labels = Survey.VisibleWidgets().OfType<Label>().Select(label => label.Text).ToList();
        Assert.DoesNotContain(labels, text => text is "0" or "Mei" or "PlumRain" or "OldChen" or "Base" or "Left");
        Assert.DoesNotContain(Sprites, shown => shown.SpriteName.StartsWith("compass_", StringComparison.Ordinal));

        _board.SetPlayer(Pos.RIGHT, "OolongTed", 2, 1);
        _board.SetRound(1, 2);
        Step();
        // A new player and round bring the figures back, but the main seat stays nameless until
        // its own SetPlayer.
        Assert.Equal((true, false, true, true), (Sees("OolongTed"), Sees("Mei"), Sees("Base"), Shows("compass_south")));
    }

    [Fact]
    public void TwoSeatsThatDeclareAtOnceBothGetTheirIcon()
    {
        _board.ShowReadyHands(Pos.RIGHT, isReconnectInTable: false);
        RunFor(0.3);
        _board.ShowReadyHands(Pos.LEFT, isReconnectInTable: false);
        Assert.False(_board.GetReadyHandsIcon(Pos.LEFT)!.Active);

        RunFor(2);
        // GetValues yields the seats in enum order, so the order of the declarations plays no
        // part.
        Assert.Equal([Pos.RIGHT, Pos.LEFT], Enum.GetValues<Pos>().Where(seat => _board.GetReadyHandsIcon(seat)!.Active));
    }

    [Fact]
    public void DiceThatCannotBeShownDoNotStallTheOpening()
    {
        bool isDone = false;
        // The faces asked for include 9, which has no picture; the callback must then run inside
        // the call, as no frame follows.
        _board.ThrowDices(1, 9, 0, () => isDone = true);

        Assert.True(isDone);
        Assert.Contains(Warnings, warning => warning.Contains("Load atlas fail"));
    }

    [Fact]
    public void TheDrawTitleStaysUntilTheBoardIsReset()
    {
        int calls = 0;
        _board.ShowDrawIndicate(() => calls++);
        RunFor(5);
        Assert.Equal((true, 1), (Shows("title_draw"), calls));

        _board.Reset();
        Assert.False(Shows("title_draw"));
    }

    private static IEnumerable<Sprite> Sprites => Survey.VisibleWidgets().OfType<Sprite>();

    private static bool Shows(string sprite) => Sprites.Any(shown => shown.SpriteName == sprite);

    /// <summary>
    /// Single throws unless exactly one visible sprite matches by node or sprite name.
    /// </summary>
    private static Node Visible(string name) => Sprites.Single(shown => shown.Name == name || shown.SpriteName == name).Node;

    private static bool TakesClicks(string name) =>
        Sprites.Any(shown => shown.Name == name && Survey.ClickPoint(shown.Node) != null);
}
