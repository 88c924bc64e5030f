/*
 * Loads the race's real panel and reads its node tree to see what the player would see: bet boxes,
 * dividers, scroll buttons, finish banners and lit boxes. The bets go into the derby's shared data
 * before the panel is loaded, because it builds its bar from them as it starts. Later steps then
 * change the race mode or the live ranking in that same data and call the panel's methods
 * directly. The last test leaves the panel aside and checks the race that a rehearsal writes into
 * the data.
 */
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
        // The one child left is the original that the dividers are copied from; it stays in the
        // row with its alpha at 0.
        Assert.Single(Node(display, "Dividers").Children);
        Assert.Equal(0, Node(display, "Divider").Get<Element>()!.Alpha);
        Assert.False(Node(display, "Right").ActiveInTree);
        Assert.False(Node(display, "Left").ActiveInTree);
        Assert.True(Node(display, "NoBets").ActiveInTree);
    }

    [Fact]
    public void TheWinBetsComeFirstAndABetOfNothingHasNoBox()
    {
        // Keys with a bar are bets on a pair, and plain numbers are bets to win. The 0 on horse 1
        // drops out, so horse 4 has the first box although "2|5" was added before it.
        var display = Show(new() { ["2|5"] = 100, ["4"] = 300, ["1"] = 0, ["1|2"] = 200 });

        Assert.Equal(["WinBox", "PairBox", "PairBox"], Boxes(display).Select(box => box.Name));
        Assert.Equal("ingamenumber_4", Boxes(display)[0].Children[1].Get<Sprite>()!.SpriteName);
        // Three boxes have two gaps, and the unseen original makes the third child.
        Assert.Equal(3, Node(display, "Dividers").Children.Count);
        Assert.False(Node(display, "NoBets").ActiveInTree);
    }

    // The unseen original stands before the first box, so that the copies fall in the gaps and none after the last.
    [Fact]
    public void ADividerStandsInEachGapBetweenTwoBoxes()
    {
        var display = Show(new() { ["1"] = 100, ["4"] = 300, ["1|4"] = 200 });
        Step();

        // World positions are compared because boxes and dividers have different parents. The
        // dividers are sorted by position, so their order as children does not matter.
        float[] boxes = [.. Boxes(display).Select(box => box.WorldPosition.X)];
        float[] dividers = [.. Node(display, "Dividers").Children.Where(divider => divider.Get<Element>()!.Alpha > 0)
            .Select(divider => divider.WorldPosition.X).Order()];
        Assert.Equal(boxes.Length - 1, dividers.Length);
        for (int gap = 0; gap < dividers.Length; gap++)
            Assert.InRange(dividers[gap], boxes[gap] + 1, boxes[gap + 1] - 1);
    }

    [Fact]
    public void ElevenBetsPageToTheEndAndBack()
    {
        // Six bets to win and five pairs make eleven, one more than the bar shows at a time.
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
        // The way back also takes two clicks, and the scroll value and both buttons are right at
        // once, without a frame in between.
        display.OnBottomBtnLeftClick(Node(display, "Left"));
        display.OnBottomBtnLeftClick(Node(display, "Left"));
        Assert.Equal(0, display.BottomScroll.Value, 3);
        Assert.True(Node(display, "Right").ActiveInTree);
        Assert.False(Node(display, "Left").ActiveInTree);
    }

    // Each replay crossing shows the next banner, by the live ranking's places, whichever horse crossed.
    [Theory]
    [InlineData(DerbyRacingType.Normal, new[] { 4, 2 }, "4:1 6:2")]
    [InlineData(DerbyRacingType.DoubleOdds, new[] { 4, 2 }, "4:1 6:2")]
    [InlineData(DerbyRacingType.DoubleLine, new[] { 4, 1 }, "4:1 6:1 1:2")]
    [InlineData(DerbyRacingType.GodHorse, new[] { 7, 4 }, "7:1 4:2")]
    public void TheFinalBannersFollowTheMode(DerbyRacingType mode, int[] crossings, string banners)
    {
        var display = Show(new() { ["4"] = 100 });
        DerbyData.Current.IngameData.racingType = mode;
        // The live ranking differs from the crossings on purpose. In the plain mode horse 2
        // crosses second, yet the second banner must name horse 6, which holds place 2. A dead
        // heat shows two first places at the first crossing and place 2 for horse 1 at the next.
        // Behind horse 7 the live leader, 4, comes second.
        DerbyData.Current.IngameData.rank2HorseNum = new() { [1] = 4, [2] = 6, [3] = 1, [4] = 3, [5] = 2, [6] = 5 };

        foreach (int horse in crossings)
            display.FinalRankPrint(horse);

        var shown = display.Node.Subtree().Where(node => node.Name.StartsWith("Banner", StringComparison.Ordinal) && node.Active);
        Assert.Equal(banners, string.Join(' ', shown.Select(Banner)));
        Assert.Equal(mode == DerbyRacingType.DoubleLine, Node(display, "DoubleLine").Active);
        // The first banner carries a text of its own when the heavenly horse wins.
        if (mode == DerbyRacingType.GodHorse)
            Assert.Equal(DefString.GetString(3654), shown.First().GetAllInChildren<Label>()[0].Text);

        // Turns a banner into "horse:place". The horse is read from the number sprite's name and
        // the place from the second label; any text other than the two known ones gives 0, so a
        // wrong label fails the comparison.
        static string Banner(Node banner)
        {
            string horse = banner.Find("Number")!.Get<Sprite>()!.SpriteName.Replace("ingamenumber_", "", StringComparison.Ordinal);
            string rank = banner.GetAllInChildren<Label>()[1].Text;
            return $"{horse}:{(rank == DefString.GetString(3652) ? 1 : rank == DefString.GetString(3653) ? 2 : 0)}";
        }
    }

    // Before the first overtaking the live ranking may hold no places: a dead heat at the line then lights nothing.
    [Fact]
    public void ADeadHeatLightsOnlyTheBoxesOfPlacesThatAreKnown()
    {
        // With places 1 and 2 known, the boxes "1", "2" and "1|2" light up. Once the third is
        // known "1|3" joins them, which makes four. The final ranking keeps only "1" and "1|2".
        var display = Show(new() { ["1"] = 100, ["2"] = 100, ["1|2"] = 100, ["1|3"] = 100 });

        DerbyData.Current.IngameData.rank2HorseNum = [];
        display.BoxOfBottomBetsCtrlForDoubleLine();
        Assert.Equal(0, LitBoxes(display));

        DerbyData.Current.IngameData.rank2HorseNum = new() { [1] = 1, [2] = 2 };
        display.BoxOfBottomBetsCtrlForDoubleLine();
        Assert.Equal(3, LitBoxes(display));

        DerbyData.Current.IngameData.rank2HorseNum = new() { [1] = 1, [2] = 2, [3] = 3 };
        display.BoxOfBottomBetsCtrlForDoubleLine();
        Assert.Equal(4, LitBoxes(display));

        // The final ranking's redraw keeps the winner's and the first two's.
        display.RankingPrint();
        Assert.Equal(2, LitBoxes(display));
    }

    [Fact]
    public void TheRehearsalSwitchesShowTheirBannerOnceInTheNextFrame()
    {
        var display = Show([]);

        // Setting a switch does nothing by itself: the next frame shows the banner and turns the
        // switch off again, so it is shown once. The banners are gone 3.5 seconds later.
        display.GM_DoubleOdd = true;
        display.GM_DoubleLine = true;
        Step();

        Assert.True(Node(display, "DoubleOdds").Active);
        Assert.True(Node(display, "DoubleLine").Active);
        Assert.False(display.GM_DoubleOdd || display.GM_DoubleLine);
        RunFor(3.5);
        Assert.False(Node(display, "DoubleOdds").Active || Node(display, "DoubleLine").Active);
    }

    [Fact]
    public void ARehearsalMakesUpAPlayableDeadHeatNumberedByTheDay()
    {
        // The panel is not looked at; showing it is the way to get a current derby scene, without
        // which there is no data to fill.
        Show([]);
        var data = DerbyData.Current;
        data.BetData.BetKey2Odds = new() { ["1"] = 2.5f, ["2"] = 3.5f, ["3"] = 4.5f, ["4"] = 5.5f, ["5"] = 6.5f, ["6"] = 7.5f, ["1|2"] = 9f };
        data.horseInfoData.raceNumber = 3_000_007;

        SceneDerbyPlay.WhenDebugDo();

        var race = data.IngameData;
        Assert.Equal([1, 2, 3, 4, 5, 6], race.finalRankFromServer.Order());
        Assert.Equal(DerbyRacingType.DoubleLine, race.racingType);
        // The race's own check must accept the made-up running, and its message becomes the text
        // of the failure.
        Assert.True(race.racingData.IsPlayable(race.finalRankFromServer, out string problem), problem);
        // The number is the day of the year times a million, plus one: 45,000,001 on day 45. The
        // finish and the winner's odds are stored under it, just as for a race that was run.
        int number = (Clock.Wall.DayOfYear * 1_000_000) + 1;
        Assert.Equal(number, data.horseInfoData.raceNumber);
        Assert.Equal(race.finalRankFromServer, data.horseInfoData.raceNumber2RaceRecord[number]);
        Assert.Equal(data.BetData.BetKey2Odds[$"{race.finalRankFromServer[0]}"], data.horseInfoData.raceNumber2FirstwinOdd[number]);
    }

    /// <summary>
    /// A box's first child is its light, and it is active only while the box is lit.
    /// </summary>
    private static int LitBoxes(PanelDerbyPlay display) => Boxes(display).Count(box => box.Children[0].Active);

    /// <summary>
    /// The order matters: the scene and a frame first, so that the data exists, then the bets, then
    /// the panel, and a last frame for it to start and lay out its boxes.
    /// </summary>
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

    /// <summary>
    /// Inactive children are left out, so the count is of boxes in use.
    /// </summary>
    private static List<Node> Boxes(PanelDerbyPlay display) => [.. Node(display, "Boxes").Children.Where(box => box.Active)];

    /// <summary>
    /// Gives the derby's data a current scene to live in; it needs only the right type and name.
    /// </summary>
    private sealed class RaceScene : SceneBase
    {
        protected override void OnPreAwakeDo() => SceneType = SceneType.Main;

        protected override void OnSceneAwake() => SceneName = SceneNameDefine.MAIN_SCENE_DERBY_PLAY;
    }

    /// <summary>
    /// Hidden nodes are found too, which lets a test ask whether one is active. When a name occurs
    /// more than once the first in the tree is taken, and a missing name throws.
    /// </summary>
    private static Node Node(PanelDerbyPlay display, string name) => display.Node.Subtree().First(node => node.Name == name);
}
