/*
 * Tests the windows that settle a round or a whole game, and the seat cards of the info control,
 * on a sample template. ShowRound and ShowTotal fill the ordinary windows with four players whose
 * names, roles and gains are arrays in seat order. The tests then read visible sprites by name
 * prefix, and learn of clicks and countdowns from _heard, to which the callbacks made by Note
 * append. Several show two results in a row, so that leftovers of the first would be noticed.
 */
namespace Game.Tests.Mahjong;

public sealed class SettlementTests : ScreenTest
{
    private const uint SelfDraw = MjDefine.RoundOverType.SELF_DRAW_WIN;
    private const uint OnDiscard = MjDefine.RoundOverType.WIN;
    private const uint Drawn = MjDefine.RoundOverType.DRAW;

    private static readonly string[] Names = ["Mei", "Fang", "Bo", "Mochi"];
    private static readonly int[] Roles = [1, 2, 5, 22];
    /// <summary>
    /// Adds up to zero; as totals the signs decide the seals: plus for victory, minus for loss, 0
    /// for even.
    /// </summary>
    private static readonly double[] Gains = [300, -100, 0, -200];

    private readonly List<string> _heard = [];
    private readonly UiMjSettlementControl _windows;
    private readonly UiMjInfoControl _infos;

    public SettlementTests()
    {
        var root = GlobalFunc.LoadGameObj(AssetLibrary.Current.Find<Template>("gui/samples/settlement")!, null)!;
        _windows = root.GetInChildren<UiMjSettlementControl>(includeInactive: true)!;
        _infos = root.GetInChildren<UiMjInfoControl>(includeInactive: true)!;
        Step();
    }

    /// <summary>
    /// Winner and chucker count seats from 1, with 0 for none. On a self-draw by seat 3 the other
    /// three pay and their icons end in _2; on a discard only seat 4 pays.
    /// </summary>
    [Theory]
    [InlineData(SelfDraw, 3, 0, "seal_self_draw -66", "1_2 2_2 5 22_2")]
    [InlineData(OnDiscard, 1, 4, "seal_win 254, seal_dealt_in -256", "1 2 5 22_2")]
    [InlineData(Drawn, 0, 0, "", "1 2 5 22")]
    public void ARoundMarksItsOwnWinnerAndPayersOnly(uint ending, uint winner, uint chucker, string marks, string icons)
    {
        // Another round is shown and hidden first, so marks it left on seats 2 and 3 would spoil
        // the comparison.
        ShowRound(OnDiscard, 2, 3);
        _windows.HideRoundSettlement();

        ShowRound(ending, winner, chucker);

        var seals = Sprites("seal_").Select(seal => $"{seal.SpriteName} {seal.Node.Parent!.At.Y}");
        Assert.Equal(marks, string.Join(", ", seals));
        Assert.Equal(icons, string.Join(' ', Sprites("icon_MM_").Select(icon => icon.SpriteName["icon_MM_".Length..])));
    }

    [Fact]
    public void ScoringsAreListedAndAddedUp()
    {
        ShowRound(SelfDraw, 1, 0);

        // ShowRound's pairs are scoring id and tai: 5 gives 1, 30 gives 2 and 81 gives 2, five in
        // all.
        string[] expected =
            ["West wind\nAll chows\nDealer repeat ×1", "1\n2\n2", "tai\ntai\ntai", "Total 5 tai", "+0", "-200"];
        Assert.All(expected, text => Assert.True(Sees(text), text));
    }

    [Fact]
    public void EveryScoringItemHasAName() => Assert.All(
        Enum.GetValues<MjDefine.CardTypePoint>(),
        item => Assert.DoesNotContain("id=", GameInfoData.GetCardTypePointString((uint)item)));

    [Fact]
    public void ARowShowsTheItemsThatFitAndAStampAsItsCompanion()
    {
        // Five items meet four slots; 5038 comes out as companion 38, whose icon no player here
        // has.
        ShowRound(Drawn, 0, 0, [new(5038, 1), new(201, 1), new(202, 1), new(203, 1), new(204, 1)]);

        Assert.Equal(4, Sprites("slot").Count);
        Assert.Single(Sprites("stamp_frame"));
        Assert.Single(Sprites("icon_MM_38"));
    }

    [Fact]
    public void TheCountdownCallsBackUnlessTheWindowWasHidden()
    {
        ShowRound(Drawn, 0, 0);
        Click("Continue");
        // Ten seconds outlast the countdown of 8, so only the hiding keeps "time" from being
        // heard.
        _windows.HideRoundSettlement();
        RunFor(10);
        Assert.Equal(["next"], _heard);

        ShowRound(Drawn, 0, 0);
        RunFor(10);
        Assert.Equal(["next", "time"], _heard);
    }

    [Fact]
    public void NoLockOutlivesAnInterruptedMove()
    {
        ShowRound(SelfDraw, 1, 0);
        _windows.HideRoundSettlement();
        // Held locks prove that the hiding is still under way when the reset cuts it short.
        Assert.NotEmpty(Locks);
        _windows.ResetRoundSettlement();
        Assert.Empty(Locks);

        // No time passes in ShowTotal, so this hiding interrupts the entrance.
        ShowTotal(Gains);
        _windows.HideTotalSettlement();
        RunFor(1);
        Assert.Empty(Locks);
        Assert.False(Sees("Mei"));
    }

    [Fact]
    public void TheGameSealsEachSeatByItsTotalAndIgnoresASecondResult()
    {
        ShowTotal(Gains);
        ShowTotal([-9, 3, 3, 3]);
        RunFor(2);

        Assert.Equal(["seal_victory", "seal_loss", "seal_even", "seal_loss"], NamesOf("seal_"));
        // The last number follows the total: 4 for a gain, 7 for a loss, 6 for zero. Mochi has 0
        // where the others have 1 and gets no picture.
        Assert.Equal(["side_1_1_4", "side_2_1_7", "side_5_1_6"], NamesOf("side_"));
        Assert.Equal(["stamp_broke", "stamp_left"], NamesOf("stamp_"));
        Assert.Single(Sprites("card_red"));
        Assert.False(Sees("Play again"));

        Click("Leave");
        Assert.Equal(["leave"], _heard);
    }

    [Fact]
    public void ARaceRoundShowsTheStandingAndAnOrdinaryOneAfterItDoesNot()
    {
        _windows.ShowRoundRankSettlement(
            Names, Roles, Gains, Gains, [null, null, null, null], [[30, 2]], 45, 1234, 17, [SelfDraw, 1, 0],
            Note("next"), Note("hands"), 8, Note("time"));
        RunFor(1.5);
        Assert.All(["45", "1234", "17", "Total 2 tai"], text => Assert.True(Sees(text), text));

        // Shown with no hiding in between, so the ordinary round itself must clear the standing
        // and the old total.
        ShowRound(SelfDraw, 1, 0);
        Assert.Equal((false, false, true), (Sees("1234"), Sees("Total 2 tai"), Sees("Total 5 tai")));
    }

    [Fact]
    public void ARaceGameShowsTheStandingAndHasButtonsOfItsOwn()
    {
        _windows.ShowTotalRankSettlement(
            Names, Gains, Gains, Roles, [1, 1, 1, 1], [0, 2, 1, 2], [1, 1, 1, 1], 45, 1234, 17,
            true, Note("leave"), true, Note("again"), 8, Note("time"));
        RunFor(2);
        Assert.All(["45", "1234", "17"], text => Assert.True(Sees(text), text));

        Click("Again");
        Click("Leave");
        Assert.Equal(["again", "leave"], _heard);
    }

    [Fact]
    public void RevealedHandsPutAFourthTileOnItsKongAndDropAnUnknownOne()
    {
        // The fourth 27 carries type 3 and lands at the X of the second. Type 7 is unknown: its
        // tile 39 is logged and left out. The hand's 45s stand to the right of the kong.
        _windows.ShowRoundSettlementTiles(
            new UiMjSettlementControl.ShowTileDatas
            {
                handTiles = [[45, 45]],
                openTiles = [[11, 12, 13, 27, 27, 27, 27, 39]],
                openTypes = [[1, 1, 1, 2, 2, 2, 3, 7]],
                openPos = [[0, 0, 0, 1, 1, 1, 1, 2]],
            },
            null);
        Step();

        Assert.Contains("[Status:7]", Assert.Single(TakeErrors()));
        Assert.Empty(Sprites("set_main_face_39"));
        var kong = Sprites("set_main_face_27").ConvertAll(face => face.Node.GetInParents<UiMjTile>()!.Node.At.X);
        Assert.Equal(kong[1], kong[3]);
        Assert.All(Sprites("set_main_face_45"), face => Assert.True(face.Node.Parent!.At.X > kong[2]));
    }

    [Fact]
    public void TheSeatCardsStillTakeTapsWhenShownDuringAHide()
    {
        _infos.SetBattleRecord(UiMjInfoControl.Pos.MAIN, 12, 40);
        _infos.SetMoney(UiMjInfoControl.Pos.LEFT, 600_000);
        // No frame runs between the three calls, so the second Show meets a hiding just begun.
        _infos.Show();
        _infos.Hide();
        _infos.Show();
        RunFor(1);
        Assert.True(Sees("12勝(40%)") && Sees("Tycoon"));

        var point = Survey.ClickPoint(_infos.Node)!.Value;
        Input.Enqueue(InputEvent.Down(point));
        Input.Enqueue(InputEvent.Up(point));
        RunFor(1);

        Assert.False(Sees("Tycoon"));
        Assert.Null(Survey.ClickPoint(_infos.Node));
    }

    private static List<Sprite> Sprites(string prefix) =>
        [.. Survey.VisibleWidgets().OfType<Sprite>().Where(sprite => sprite.SpriteName.StartsWith(prefix))];

    private static List<string> NamesOf(string prefix) => Sprites(prefix).ConvertAll(sprite => sprite.SpriteName);

    /// <summary>
    /// Only builds the callback; the word is recorded when a window calls it.
    /// </summary>
    private Action Note(string what) => () => _heard.Add(what);

    private void ShowRound(uint ending, uint winner, uint chucker, List<ItemDetail>? items = null)
    {
        _windows.ShowRoundNormalSettlement(
            Names, Roles, Gains, Gains, [items, null, null, null], [[5, 1], [30, 2], [81, 2]], [ending, winner, chucker],
            Note("next"), Note("hands"), 8, Note("time"));
        // Long enough for the entries to come in, yet well below the countdown of 8.
        RunFor(1.5);
    }

    /// <summary>
    /// Runs no time, unlike ShowRound, so callers choose how far the entrance gets.
    /// </summary>
    private void ShowTotal(double[] totals) => _windows.ShowTotalNormalSettlement(
        Names, totals, totals, Roles, [1, 1, 1, 0], [0, 2, 1, 2], [1, 3, 0, 4],
        true, Note("leave"), false, Note("again"), 8, Note("time"));
}
