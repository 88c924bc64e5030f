/*
 * Drives the derby's panels and its racecourse through real frames and checks what a player would
 * see. The panel tests set the shared derby data by hand, load a panel, run some frames and then
 * look up nodes and labels by name. Where that data is needed, a bare scene with the betting
 * board's name is made first and given a frame to wake. The racecourse tests switch to the play
 * scene itself and wait for a node, a clip or a warning that shows how far the loading has come.
 */
using System.Numerics;
using Game.Project.Derby;
using Game.Tests.Lobby;

namespace Game.Tests.Derby;

/// <summary>The derby's screens where they end: a slide cut short by the scene's end, and a course that never comes.</summary>
public sealed class DerbyScreenTests : LobbyScreenTest
{
    [Theory]
    [InlineData("panel_derby_bet")]
    [InlineData("panel_derby_horseinfo")]
    public void APanelDestroyedInMidSlideGivesBackItsLock(string name)
    {
        // The panel is held as its base type, so of the two casts below only the one that fits its
        // class calls Hide.
        var panel = Load<PanelBase>(name);
        panel.SetActive(true);
        RunFor(1);

        // The scene's end hides the board, and destroys it before the slide is over.
        (panel as PanelDerbyBet)?.Hide();
        (panel as PanelDerbyHorseInfo)?.Hide();
        // The lock must be seen while it is held, or the last assertion would also pass for a
        // panel that never took one.
        Assert.Contains(Locks, key => key.EndsWith("DerbyUiTween(out)", StringComparison.Ordinal));
        panel.Node.Destroy();
        // The destroyed panel gets a frame to be cleared away before the locks are read again.
        Step();

        Assert.DoesNotContain(Locks, key => key.Contains("DerbyUiTween", StringComparison.Ordinal));
    }

    // Back on the board after a race, the number came while the drawer was being loaded, and no event tells it again.
    [Fact]
    public void TheDrawerShowsTheRaceNumberThatCameBeforeItWasLoaded()
    {
        var drawer = Load<PanelDerbyHorseInfo>("panel_derby_horseinfo");
        DerbyData.Current.horseInfoData.raceNumber = 261229327;

        drawer.SetActive(true);
        Step();

        Assert.True(Sees("261229327"));
    }

    // The rig comes from the course's one description at pack time; the playback counts on where its parts lie.
    [Fact]
    public void TheRaceRigHoldsTheRoadTriggersAndLanesThatThePlaybackNeeds()
    {
        LoadSystemPanels();
        SceneManager.Instance.SwitchScene(SceneNameDefine.MAIN_SCENE_DERBY_PLAY, showLoading: false);
        // The finish line's node shows that the course is in place.
        RunUntil(() => World.FindNode("_Line") != null);

        // The road points are numbered from 0 without a gap, and the search stops at the first
        // number that is missing. Inactive points count too, so the last entry is the true end of
        // the road.
        var road = new List<Node>();
        while (World.FindNode($"road_{road.Count}", includeInactive: true) is { } point)
            road.Add(point);
        var final = Assert.Single(road, point => point.Get<Bait>()!.isFinalRoad);
        var line = World.FindNode("_Line")!.WorldPosition;
        // This is the direction of the final stretch with length 1, so a dot product with it gives
        // the distance along the road.
        var ahead = Vector3.Normalize(line - final.WorldPosition);
        Assert.InRange(Vector3.Distance(line, final.WorldPosition), 100, 120);
        // The replay line lies 1 to 20 before the finish line.
        Assert.InRange(Vector3.Dot(line - World.FindNode("_ReplayLine")!.WorldPosition, ahead), 1, 20);
        var beyond = road[^1].WorldPosition - line;
        Assert.True(Vector3.Dot(beyond, ahead) >= 150, $"the road ends {Vector3.Dot(beyond, ahead)} past the line");
        // Taking away the part along the stretch leaves the sideways distance, which stays under 1
        // on a straight road.
        Assert.True((beyond - (Vector3.Dot(beyond, ahead) * ahead)).Length() < 1, "the road bends after the line");

        Assert.All(
            ["StartToFastTrigger", "EnforceToFastTrigger", .. Enumerable.Range(1, 6).Select(step => $"Broadcast_{step}")],
            name => Assert.NotNull(World.FindNode(name)?.Get<BoxVolume>()));
        // These are positions relative to each node's parent, for the six horses and the seventh
        // runner.
        float[] lanes = [.. Enumerable.Range(1, 7).Select(horse => World.FindNode($"rabbit_{horse}")!.Position.X)];
        // Horse 1 has the largest X of the six; the seventh lane is left out of the comparison.
        Assert.Equal(lanes[..6].Max(), lanes[0]);
        foreach (int horse in Enumerable.Range(1, 6))
        {
            Assert.NotNull(World.FindNode($"rider_0{horse}"));
            Assert.NotNull(World.FindNode($"HorseTrigger_{horse}")?.Get<BoxVolume>());
            // These triggers may be inactive when the course has loaded, so the search includes
            // hidden nodes.
            Assert.NotNull(World.FindNode($"outrideTrigger{horse}", includeInactive: true)?.Get<BoxVolume>());
            Assert.True(Vector3.Distance(World.FindNode($"Distance_{horse}")!.WorldPosition, line) > 1000);
        }

        TakeErrors();
    }

    [Fact]
    public void TheClosedDrawerFollowsTheRaceNumber()
    {
        var drawer = Drawer();
        drawer.SetActive(true);
        Step();

        DerbyData.Current.horseInfoData.raceNumber = 261229408;
        // The drawer is already open, so the event is what tells it of the change. The number has
        // to be stored before the event is raised.
        DerbyData.Current.Raise(DerbyDataEventType.OnUpdateRaceNumber);
        Step();

        Assert.True(Sees("261229408"));
    }

    // The levels run from 1 to 3; one that is absent reads 0.
    [Fact]
    public void ALevelOutsideOneToThreeReadsAsTheNearest()
    {
        var drawer = Drawer();
        // In the order of the columns the levels are 0, 4, 2, -1 and 3, which read as 1, 3, 2, 1
        // and 3. Level 1 is text 3615, level 2 is 3614 and level 3 is 3613.
        DerbyData.Current.horseInfoData.horseNumber2horseDesignData[1] =
            new HorseDesignData { speed = 0, startrun = 4, sprint = 2, curve = -1, breakout = 3, namech = "Jade Arrow" };
        drawer.SetActive(true);
        Step();

        drawer.SwitchPage(PanelDerbyHorseInfo.DEFINE_PAGE_HORSE_INFO);

        var labels = drawer.Node.Subtree().First(node => node.Name == "Horse1").GetAllInChildren<Label>();
        Assert.Equal("Jade Arrow", labels[0].Text);
        Assert.Equal([3615, 3613, 3614, 3615, 3613], labels.Skip(2).Select(label => Level(label.Text)));

        // Finds the text's number by comparing it with the three level texts, and throws if it is
        // none of them.
        static int Level(string text) => new[] { 3613, 3614, 3615 }.First(id => DefString.GetString(id) == text);
    }

    // A new player is told what each column holds: the horses' five levels, and a past race's finish and odds.
    [Theory]
    [InlineData(PanelDerbyHorseInfo.DEFINE_PAGE_HORSE_INFO, "HorseInfo", 5)]
    [InlineData(PanelDerbyHorseInfo.DEFINE_PAGE_HISTORY, "History", 3)]
    public void EachColumnOfAPageStandsUnderItsHead(int page, string pageName, int columns)
    {
        var drawer = Drawer();
        // The history page needs at least one past race, or there would be no row to compare with
        // the heads.
        DerbyData.Current.horseInfoData.raceNumber2RaceRecord[261229401] = [3, 1, 5, 2, 6, 4];
        drawer.SetActive(true);
        Step();

        drawer.SwitchPage(page);
        Step();

        var shown = drawer.Node.Subtree().First(node => node.Name == pageName);
        // Takes the first visible row of either page: a horse's row by its name, a past race's by
        // its component.
        var row = shown.Subtree().First(node => node.ActiveInTree && (node.Name == "Horse1" || node.Get<GridItemDerbyHistory>() != null));
        var heads = shown.Subtree().First(node => node.Name == "Heads").GetAllInChildren<Label>();
        Assert.Equal(columns, heads.Count);
        Assert.All(heads, head => Assert.False(string.IsNullOrWhiteSpace(head.Text)));
        // The columns under heads are the last labels of a row, so those before them are passed
        // over. Rounding hides differences of a fraction.
        Assert.Equal(
            row.GetAllInChildren<Label>().TakeLast(columns).Select(label => MathF.Round(label.Node.WorldPosition.X)),
            heads.Select(head => MathF.Round(head.Node.WorldPosition.X)));
    }

    [Fact]
    public void TheHistoryListsEveryRaceTheHouseSentNewestFirst()
    {
        var drawer = Drawer();
        var info = DerbyData.Current.horseInfoData;
        for (int race = 1; race <= 20; race++)
            info.raceNumber2RaceRecord[261229400 + race] = [1 + (race % 6), 2, 3, 4, 5, 6];
        info.raceNumber2FirstwinOdd[261229420] = 2.5f;
        drawer.SetActive(true);
        Step();

        drawer.SwitchPage(PanelDerbyHorseInfo.DEFINE_PAGE_HISTORY);
        Step();

        var rows = Rows(drawer);
        // Race 20 is the newest and stands in row 1. It alone has odds stored, so the other rows
        // show 0 there.
        Assert.Equal(["1", "3-2-3-4-5-6", "2.50", "0"], rows[0].Select(label => label.Text));
        Assert.Equal("2-2-3-4-5-6", rows[1][1].Text);

        // The oldest of the twenty is at the end of the list.
        drawer.Node.Subtree().First(node => node.Get<QvScrollView>() != null).Get<QvScrollView>()!.SetDragAmount(0, 1, false);
        // The list gets a frame to fill its rows for the new position.
        Step();
        Assert.Equal(["20", "2-2-3-4-5-6", "0", "0"], Rows(drawer)[^1].Select(label => label.Text));

        // The rows are sorted by the number they show, so the order of their nodes in the tree
        // does not matter.
        static List<List<Label>> Rows(PanelDerbyHorseInfo drawer) => [.. drawer.Node.Subtree()
            .Where(node => node.Get<GridItemDerbyHistory>() != null && node.ActiveInTree)
            .Select(node => node.GetAllInChildren<Label>())
            .OrderBy(labels => int.Parse(labels[0].Text, CultureInfo.InvariantCulture))];
    }

    [Fact]
    public void TheRulesOnTheirOwnOpenByTheSubScenesClassAndCloseByTheirButton()
    {
        var scene = new Node("board").Add<BoardScene>();
        Step();
        var tip = (SubSceneDerbyTip)scene.AddNewSubScene(typeof(SubSceneDerbyTip).FullName!)!;
        tip.AnchorCenter = Global.AnchorCenter;
        tip.Preload();
        // The sub-scene's panel has to be loaded before the scene can switch to it.
        RunUntil(() => tip.IsPreloadDone);

        scene.CheckQueueAndSwitchSubScene("derbyTip");
        RunUntil(() => tip.Panel is { IsActive: true });
        Click("Close");

        RunUntil(() => scene.CurSubScene == null);
        // Closing hides the panel but keeps it, so it can still be asked here.
        Assert.False(tip.Panel!.IsActive);
    }

    [Fact]
    public void ARaceWhoseSettlementHasNoPanelLeadsBackToTheBoard()
    {
        var scene = new Node("race").Add<BoardScene>();
        Step();
        // The sub-scene is added but not preloaded, so it has no panel when the settlement opens.
        scene.AddNewSubScene<SubSceneDerbySettle>();

        RacingMgr.OpenSettlement(scene);

        Assert.True(SceneManager.Instance.isLoading);
        Assert.Null(scene.CurSubScene);
    }

    // A ticket is earned by the stake in the betting window; its numbers roll until the result brings the real six.
    [Fact]
    public void TheTicketRollsOnceItIsEarnedAndComesToRestOnTheResultsNumbers()
    {
        new Node("board").Add<BoardScene>();
        Step();
        // The stake that earns a ticket is the bet value times the count: 100 times 10 is 1000.
        var bets = DerbyData.Current.BetData;
        (bets.betValue, bets.hasTicketBetCount, bets.jpMoney) = (100, 10, 1_000_000);
        DerbyData.Current.TimeState = DerbyData.TimesStateBet;
        var board = Load<PanelDerbyBet>("panel_derby_bet");
        board.Show();
        RunFor(1);

        // 900 is just short of the 1000 needed.
        bets.BetKey2PlayerBet = new() { ["3"] = 900 };
        RunFor(0.5f);
        Assert.DoesNotContain(Rolls(board), roll => roll.Enabled);

        // The bets on both keys count together: 800 and 200 reach 1000 exactly, which is enough.
        bets.BetKey2PlayerBet = new() { ["3"] = 800, ["2|5"] = 200 };
        RunFor(0.5f);
        Assert.All(Rolls(board), roll => Assert.True(roll.Enabled));
        // While they roll, the sprites show only numbers from 1 to 6.
        Assert.All(Numbers(board), name => Assert.Matches("^number_[1-6]$", name));

        bets.ticketNum = [3, 1, 6, 6, 2, 5];
        RunFor(1);
        // The numbers stand in the order of the result, and one may come twice, as 6 does.
        Assert.Equal(["number_3", "number_1", "number_6", "number_6", "number_2", "number_5"], Numbers(board));
        Assert.DoesNotContain(Rolls(board), roll => roll.Enabled);

        // Once a board: a later bet does not roll the ticket again.
        bets.BetKey2PlayerBet = new() { ["3"] = 2000 };
        RunFor(0.5f);
        Assert.DoesNotContain(Rolls(board), roll => roll.Enabled);

        static List<MoveTween> Rolls(PanelDerbyBet board) =>
            [.. board.Node.Subtree().Where(node => node.Name.StartsWith("Sprite_Jp_show_", StringComparison.Ordinal)).Select(node => node.Get<MoveTween>()!)];

        static List<string> Numbers(PanelDerbyBet board) =>
            [.. board.Node.Subtree().Where(node => node.Name.StartsWith("Sprite_Jp_Number_", StringComparison.Ordinal)).Select(node => node.Get<Sprite>()!.SpriteName)];
    }

    // Back from the race, or come in during one: the overlay tells the seconds to the next race from its first frame.
    [Fact]
    public void TheWaitingOverlayCountsTheSecondsToTheNextRaceFromItsFirstFrame()
    {
        new Node("board").Add<BoardScene>();
        Step();
        var data = DerbyData.Current;
        int now = GameTime.instance.GetAdjustTime();
        // The race opened, closed its bets and started in the past, and the next one is 42 seconds
        // ahead, which puts the board into its waiting state.
        data.SetTimeStamp(new Dictionary<int, int> { [1] = now - 100, [3] = now - 60, [5] = now - 50, [6] = now + 42 });
        data.BetData.jpMoney = 1_000_000;
        var board = Load<PanelDerbyBet>("panel_derby_bet");
        board.Show();
        Step();

        Assert.True(board.Node.Subtree().First(node => node.Name == "Group_Waiting").ActiveInTree);
        // The range allows for up to two seconds between reading the clock and drawing the label.
        // The label must hold a bare number, or the parse throws.
        Assert.InRange(int.Parse(board.Node.Subtree().First(node => node.Name == "Label_time").Get<Label>()!.Text, CultureInfo.InvariantCulture), 40, 42);
    }

    // The overlay hides the bets during a race, but neither the jackpot above them nor the chat ticker beside it.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void TheWaitingOverlayLeavesTheJackpotAndTheChatTickerInSight(int width, int height)
    {
        // The screen gets its size before the panel is loaded, so the panel is laid out for it
        // from the start.
        Screen.Resize(width, height);
        new Node("board").Add<BoardScene>();
        Step();
        int now = GameTime.instance.GetAdjustTime();
        DerbyData.Current.SetTimeStamp(new Dictionary<int, int> { [1] = now - 100, [3] = now - 60, [5] = now - 50, [6] = now + 42 });
        DerbyData.Current.BetData.jpMoney = 1_000_000;
        var board = Load<PanelDerbyBet>("panel_derby_bet");
        board.Show();
        // The name must occur exactly once on the board; a missing or doubled node throws here.
        Node Named(string name) => board.Node.Subtree().Single(node => node.Name == name);
        var ticker = Named("Ticker").Subtree().Single(node => node.Name == "Frame");
        // The ticker's frame is switched on by hand, so that there is something for the overlay to
        // cover.
        ticker.SetActive(true);
        Step();

        var overlay = OnScreen(Named("Group_Waiting"));

        // An overlay that was not shown would make the two checks below worthless.
        Assert.True(Named("Group_Waiting").ActiveInTree);
        Assert.False(overlay.Overlaps(OnScreen(ticker)));
        Assert.False(overlay.Overlaps(OnScreen(Named("Group_Jp").Children[0])));
    }

    // The derby's data lives only while one of its scenes is the current one.
    private PanelDerbyHorseInfo Drawer()
    {
        new Node("board").Add<BoardScene>();
        Step();
        return Load<PanelDerbyHorseInfo>("panel_derby_horseinfo");
    }

    /// <summary>
    /// A scene with nothing in it but the type and name of the betting board, which is enough to
    /// count as a derby scene without loading the real one.
    /// </summary>
    private sealed class BoardScene : SceneBase
    {
        protected override void OnPreAwakeDo() => SceneType = SceneType.Main;

        protected override void OnSceneAwake() => SceneName = SceneNameDefine.MAIN_SCENE_DERBY_BET;
    }

    // The race's own calls, the house's common ones and the shimmer of the slot machines' wins, with the shutter.
    [Fact]
    public void TheRaceHoldsEveryClipThatItsScenePlays()
    {
        LoadSystemPanels();
        SceneManager.Instance.SwitchScene(SceneNameDefine.MAIN_SCENE_DERBY_PLAY, showLoading: false);
        // A player that holds both clips counts once, so the wait ends when two separate players
        // are there, one for each clip.
        RunUntil(() => World.FindAll<AudioCtrl>().Count(player => player.HasClip("derby_Shutter") || player.HasClip("derby_gun")) == 2);

        var common = Assert.Single(World.FindAll<AudioCtrl>(), player => player.HasClip("derby_Shutter"));
        // The clip's name is also the failure message, so a failure tells which one is missing.
        Assert.All(["sys_info_bell", "sys_ui", "sys_getreward", "sys_wrong", "game_click", "slot1_shimmer"], name => Assert.True(common.HasClip(name), name));
        TakeErrors();
    }

    [Fact]
    public void ARacecourseThatFailsToLoadIsTheLoadingErrorAndNotAnEndlessLoad()
    {
        LoadSystemPanels();

        // Without the scripts the course has no name, so there is nothing to load.
        SceneManager.Instance.SwitchScene(SceneNameDefine.MAIN_SCENE_DERBY_PLAY, showLoading: false);
        // The wait has its own limit of 30 seconds, so a load that never ends fails the test.
        RunUntil(() => Warnings.Any(warning => warning.Contains("errorNo=9", StringComparison.Ordinal)), maxSeconds: 30);

        string error = Warnings.First(warning => warning.Contains("errorNo=9", StringComparison.Ordinal));
        // The warning has to name the racecourse's path, which ties the error to the part that
        // failed to load.
        Assert.Contains(GuiPathDefine.RACECOURSEROOT, error, StringComparison.Ordinal);
        TakeErrors();
    }
}
