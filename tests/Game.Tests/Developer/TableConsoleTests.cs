/*
 * Drives the developer's table console over a play panel made from its template, with no house
 * behind the table. The constructor switches on the log key and the setting, starts listening to
 * the journal and attaches the console; every test then presses A, which is what seats the
 * players, and goes on with the console's own methods. What happened is read back from the
 * console's state, from the table's data, from the visible widgets, and from journal lines: info
 * lines through Note, warnings and errors through the base class.
 */
using Game.Developer;
using Widgets;

namespace Game.Tests.Developer;

public sealed class TableConsoleTests : ScreenTest
{
    private readonly UiMjTest _console;

    /// <summary>
    /// Info messages in the order they were written. Reading does not empty the queue, so a line
    /// once heard stays heard until the test ends.
    /// </summary>
    private readonly System.Collections.Concurrent.ConcurrentQueue<string> _said = [];

    public TableConsoleTests()
    {
        DebugTracer.EnableKey(DebugTracer.KEY_LOG);
        Journal.Written += Note;
        Preferences.SetInt(DeveloperSetting.PreferenceKey, 1);
        // The panel is built under an inactive node, so nothing in it is active in the tree until
        // it is moved below the camera. PanelPlay is then looked up with inactive nodes included,
        // since it need not be showing yet.
        var screen = AssetLibrary.Current.Find<Template>("gui/templates/process/panel_play")!
            .Instantiate(new Node("Unused", active: false));
        screen.SetParent(new Node("Camera").Add<StageCamera>().Node);
        _console = TableConsoleAttacher.Attach(screen.GetInChildren<PanelPlay>(includeInactive: true)!);
        Step();
    }

    private static MjData Data => MjData.Current;

    public override void Dispose()
    {
        // The journal outlives the test: still listening, it would keep this test and its whole world.
        Journal.Written -= Note;
        base.Dispose();
    }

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
        // No house deals here: Touch and the raised dealing event are enough for the console to
        // take the table as being in play. They must come before the key, because the press is
        // what is refused.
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
        // Cleared after attaching, so the check has to happen when the key is pressed and not just
        // when the console is attached.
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
        // Seat 0 of the console is player 1 in the tile data. The call answers true although "x"
        // is no number, so true does not mean that the hand was set; the same list object and the
        // single error line show that it was not.
        Assert.True(_console.TrySetHand(0, "11,12,x"));

        Assert.Same(before, Data.TilesData.GetTilesByPlayerId(1)!.handList);
        Assert.Contains("Wrong value. Please check!", Assert.Single(TakeErrors()));
    }

    [Fact]
    public void TheMainDiscardGoesRoundItsFiveSteps()
    {
        PressA();
        var seen = new List<int>();
        // Six readings for five steps: each value is read before the advance, so the sixth one
        // shows the step going from 4 back to 0.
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
        // The console was attached while the setting was still on, so this shows that the setting
        // also counts at the key press.
        Preferences.SetInt(DeveloperSetting.PreferenceKey, 0);
        PressA();

        Assert.False(_console.StartUp);
    }

    /// <summary>
    /// With a count of 1 the click on Chow offers no tiles to choose from; from 2 on there is one
    /// button for each choice. The claim itself is logged in all three cases.
    /// </summary>
    [Theory]
    [InlineData("1", new string[0])]
    [InlineData("2", new[] { "Chow1", "Chow2" })]
    [InlineData("3", new[] { "Chow1", "Chow2", "Chow3" })]
    public void TheChowCountSaysHowManyTileChoicesTheClaimMenuOffers(string count, string[] offered)
    {
        PressA();
        _console.SetActionMenu(true, true, false, false, false, true, count, "0", "0", "0");
        _console.ShowActionMenu();
        RunFor(0.5);
        Click("Chow");
        RunFor(0.5);

        // The filter keeps the order of the three names, so the comparison also proves that the
        // buttons not listed cannot be clicked.
        Assert.Equal(offered, new[] { "Chow1", "Chow2", "Chow3" }.Where(TakesClicks));
        Assert.True(Heard("actionChoice:1") && Heard("Chow"));
    }

    [Fact]
    public void AKongChoiceNamesItsTileAndItsPlaceInItsOwnList()
    {
        PressA();
        // The counts "1", "1", "0" give one candidate in each of the first two kong lists and none
        // in the third, which is the shape checked below.
        _console.SetActionMenu(false, false, true, false, false, true, "0", "1", "1", "0");
        _console.ShowActionMenu();
        _console.OnActionChoice(ClaimChoice.Kong);
        Assert.Equal([[11u], [21u], []], _console.KongCandidates);

        // The first number runs on through the joined lists and the second names the list. Index
        // 1, less the one candidate of list 0, is place 0 of list 1, which holds tile 21.
        _console.OnKongChoice(1, 1);
        Assert.True(Heard("kong tile Choice:1,typeId:1"));
        Assert.True(Heard("canceled Kong Tile choice[choiceIndex1,tileNum:21,dataIndex:0"));
    }

    /// <summary>
    /// Three ways for a count to be bad: not a number, below zero, and too large for a 32-bit
    /// integer. One bad count is enough to keep the whole menu shut, even with the other counts in
    /// order.
    /// </summary>
    [Theory]
    [InlineData("x", "0")]
    [InlineData("0", "-2")]
    [InlineData("0", "99999999999")]
    public void ACountThatIsNoCountIsAnErrorLineAndNoMenu(string chow, string exposed)
    {
        PressA();
        _console.SetActionMenu(true, false, true, false, false, true, chow, exposed, "1", "0");
        _console.ShowActionMenu();
        RunFor(0.5);

        Assert.Contains("Wrong value. Please check!", Assert.Single(TakeErrors()));
        Assert.False(TakesClicks("Pass"));
    }

    /// <summary>
    /// There are two candidates in all, so 5 lies past the end and -1 before the start. Index 0
    /// exists, but list 2 is empty because its count was "0".
    /// </summary>
    [Theory]
    [InlineData(5, 0, "tileChoice:5 or typeId:0 is not correct")]
    [InlineData(-1, 1, "tileChoice:-1 or typeId:1 is not correct")]
    [InlineData(0, 2, "tileChoice:0 or typeId:2 is not correct")]
    public void AKongChoiceThatNamesNoCandidateIsAnErrorLine(int index, int kind, string error)
    {
        PressA();
        _console.SetActionMenu(false, false, true, false, false, true, "0", "1", "1", "0");
        _console.ShowActionMenu();
        _console.OnActionChoice(ClaimChoice.Kong);
        _console.OnKongChoice(index, kind);

        Assert.Contains(error, Assert.Single(TakeErrors()));
    }

    [Fact]
    public void AnUnknownClaimIsAnErrorLineAndNoneIsIgnored()
    {
        PressA();
        _console.OnActionChoice(ClaimChoice.None);
        Assert.DoesNotContain(Said, line => line.Contains("actionChoice", StringComparison.Ordinal));

        // 9 is outside the named choices and must be reported, whereas None above is passed over
        // without even the usual actionChoice line.
        _console.OnActionChoice((ClaimChoice)9);
        Assert.Contains("Action choice menu error:9", Assert.Single(TakeErrors()));
    }

    [Fact]
    public void TheRoundSettlementShowsItsFixedDataAndItsTilesButton()
    {
        PressA();
        // No hand has been played, so the names that appear come from data the console made up
        // itself.
        _console.ShowRoundSettlement();
        RunFor(1);
        Assert.True(Sees("Test1"));
        Assert.True(Sees("Test2"));

        Click("ShowHands");
        RunFor(1);
        Assert.True(Heard("ShowTilesBtnOnClick"));
        Assert.Empty(TakeErrors());
    }

    [Fact]
    public void TheTotalSettlementShowsItsFixedDataAndLeaves()
    {
        PressA();
        _console.ShowTotalSettlement();
        RunFor(1);
        Assert.True(Sees("Test3"));
        Assert.Empty(TakeErrors());
    }

    private List<string> Said => [.. _said];

    /// <summary>
    /// Compares the end of the line only, so text in front of the message does not matter, but text
    /// added after it would break the tests.
    /// </summary>
    private bool Heard(string line) => _said.Any(said => said.EndsWith(line, StringComparison.Ordinal));

    /// <summary>
    /// Keeps info entries only; a warning or an error is never found by Heard and has to be looked
    /// for in Warnings or TakeErrors.
    /// </summary>
    private void Note(JournalEntry entry)
    {
        if (entry.Severity == Severity.Info)
            _said.Enqueue(entry.Message);
    }

    /// <summary>
    /// Being visible is not enough: the sprite must also have a point where a click reaches it, so
    /// a button that is drawn but cannot be hit counts as absent.
    /// </summary>
    private static bool TakesClicks(string name) =>
        Survey.VisibleWidgets().OfType<Sprite>().Any(shown => shown.Name == name && Survey.ClickPoint(shown.Node) != null);

    /// <summary>
    /// Seats are numbered from 1 to 4, and an empty one comes out as null. The sequence is lazy, so
    /// each pass over it reads the seats as they are at that moment.
    /// </summary>
    private static IEnumerable<MjPlayerInfo?> Seats() =>
        Enumerable.Range(1, 4).Select(seat => GameInfoData.GetMjPlayerInfoByTypeId((uint)seat));

    /// <summary>
    /// Both key events are queued before a frame runs; the two steps then let the console act on
    /// them before the test looks at the result.
    /// </summary>
    private void PressA()
    {
        Input.Enqueue(InputEvent.KeyDown(Key.A));
        Input.Enqueue(InputEvent.KeyUp(Key.A));
        Step(2);
    }
}
