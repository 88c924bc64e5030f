/*
 * Runs the second machine's real screen and plays the house's part itself. A test starts a spin,
 * then raises the reply events or places a DiskResult and calls EndAllDiskScroll, and checks the
 * button modes, bets and warnings that follow. The constructor's order matters: scripts ready,
 * then scene, gold, bets and lines, and only then the panel that reads them. The last tests work
 * on the joker's face, which ShowFace uncovers.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Game.Gui.Panel;
using Game.Tests.Lobby;

namespace Game.Tests.Slots;

// The machine's recoveries: each leaves a state from which the player can spin, change bets and leave again.
public sealed class Slot2PlayScreenTests : LobbyScreenTest
{
    private readonly PanelSlot2Play _machine;

    public Slot2PlayScreenTests()
    {
        TestScripts.BeginStart();
        RunUntil(() => BLUA.IsLuaReady);
        GameRuntime.LoadedSceneName = SceneNameDefine.MAIN_SCENE_SLOT2_PLAY;
        SetGold(1_000_000);
        // This must come before ParseBetLineList, which otherwise offers only the full 8 lines and
        // leaves the line button nothing to step through.
        Data.CanChooseLine = true;
        Data.ParseBetList("[10,100]");
        Data.ParseAllBetList("[10,100]");
        Data.ParseBetLineList();
        _machine = Load<PanelSlot2Play>("panel_slot2_ingame");
        _machine.SetActive(true);
        Step(2);
    }

    private static Slot2Data Data => Slot2Data.Current;

    private List<SlotReel> Reels => _machine.Node.GetAllInChildren<SlotReel>();

    [Fact]
    public void ARefusedSpinInAutoPlayLeavesTheAutoButtonReadyForThePicker()
    {
        _machine.CurrentAutoPlayTimes = 5;
        _machine.AutoBtnMode = PanelSlot2Play.AutoBtnModeType.CancelAuto;
        _machine.OnSpinBtnClick(null);

        // The first argument is the error code: 1 refuses the spin, while 0 would accept it.
        Data.Raise(Slot2EventType.OnReplySpin, 1);

        Assert.Equal(0, _machine.CurrentAutoPlayTimes);
        // A button left at CancelAuto would offer to cancel an auto-play that is already over.
        Assert.Equal(PanelSlot2Play.AutoBtnModeType.Auto, _machine.AutoBtnMode);
        Assert.Equal(PanelSlot2Play.SpinBtnModeType.Spin, _machine.SpinBtnMode);
    }

    [Fact]
    public void ASpinWithoutAResultStopsTheReelsAndConfirmingBuildsTheMachineAgain()
    {
        _machine.OnSpinBtnClick(null);
        Data.Raise(Slot2EventType.OnReplySpin, 0);
        Step(2);
        // The reels must really be turning first, or the check that they stop would prove nothing.
        Assert.Contains(Reels, reel => reel.IsSpinning);

        Data.Raise(Slot2EventType.OnReplyResult, 1);
        Step(2);

        Assert.DoesNotContain(Reels, reel => reel.IsSpinning);
        Click(DefString.Confirm);
        // Confirming the message starts a scene load, which builds the machine afresh.
        RunUntil(() => SceneManager.Instance.isLoading);
    }

    [Fact]
    public void TheLastTicketSpinWithoutAWinGoesBackToNormalPlay()
    {
        // The ticket has no spins left but the mode is still UseTicket, as it is after the last
        // ticket spin.
        Data.Ticket = new Slot2Data.TicketData { Bet = 10, BetLine = 8, SpinTimes = 0 };
        Data.PlayMode = Slot2Data.PlayModeType.UseTicket;

        _machine.DoNextSpin();

        Assert.Equal(Slot2Data.PlayModeType.Normal, Data.PlayMode);
        Assert.Equal(PanelSlot2Play.SpinBtnModeType.Spin, _machine.SpinBtnMode);
        // The bet goes to 100, the largest in the list, and not to the ticket's 10.
        Assert.Equal((100, 8), (_machine.NowBet, _machine.NowBetLine));
    }

    [Theory]
    [InlineData(99, 0, "No process[RewardCase(99)]")]
    [InlineData(1, 16, "No process[specialRewardCase(16)]")]
    public void AnUnknownResultShowsItsWinAndGoesBackToIdle(int rewardCase, int specialCase, string warning)
    {
        _machine.OnSpinBtnClick(null);
        // The result is placed by hand, without a reply event, and the call below ends the scroll
        // as if the reels had stopped. Each row has one value that the screen does not know,
        // either the reward case or the special case.
        Data.DiskResult = new Slot2Data.DiskData { RewardCase = rewardCase, SpecialCase = specialCase, Money = 4321 };

        _machine.EndAllDiskScroll();
        Step();

        Assert.Contains(Warnings, line => line.Contains(warning, StringComparison.Ordinal));
        Assert.Equal(PanelSlot2Play.SpinBtnModeType.Spin, _machine.SpinBtnMode);
        Assert.True(Sees("4321") || Sees("4,321"));
    }

    [Fact]
    public void AJackpotClosedByItsButtonAndItsCountdownAtOnceGoesOnOnce()
    {
        // The effect must be there before the scroll ends, as the machine then sets the two
        // callbacks that are called below.
        var effect = Load<PanelSlot2AwardEffect>("panel_slot2_award_effect");
        _machine.CurrentAutoPlayTimes = 5;
        _machine.AutoBtnMode = PanelSlot2Play.AutoBtnModeType.CancelAuto;
        Data.DiskResult = new Slot2Data.DiskData { RewardCase = (int)Slot2Data.RewardCase.Jp1, Money = 50_000 };
        _machine.EndAllDiskScroll();

        effect.CloseBtnCallBack!();
        effect.AutoCloseCb!();

        // A second close that went on to spin again would leave this warning. GrayStop, and not
        // Spin, shows that auto-play did go on after the first.
        Assert.DoesNotContain(Warnings, line => line.Contains("too fast to play.", StringComparison.Ordinal));
        Assert.Equal(PanelSlot2Play.SpinBtnModeType.GrayStop, _machine.SpinBtnMode);
    }

    // The log times each spin request from the one before; a visit's first, from the screen's opening, not from the
    // start of the game.
    [Fact]
    public void TheFirstSpinOfAVisitIsTimedFromTheScreensOpening()
    {
        _machine.SetActive(false);
        RunFor(30);
        _machine.SetActive(true);
        RunFor(2);

        _machine.OnSpinBtnClick(null);

        var logged = Assert.Single(Warnings, line => line.Contains("spend ", StringComparison.Ordinal));
        var seconds = double.Parse(
            Regex.Match(logged, @"spend ([0-9.]+) s").Groups[1].Value, CultureInfo.InvariantCulture);
        // Only the two seconds since the screen was shown again may count; timing from before it
        // was hidden would give more than 30.
        Assert.InRange(seconds, 1.9, 2.1);
    }

    // A player who comes down to one line can raise it again: the line button steps up and wraps at the most lines.
    [Fact]
    public void TheLineButtonStepsThroughTheLines()
    {
        var lines = new List<int>();
        foreach (var _ in Enumerable.Range(0, 3))
        {
            Click("Lines");
            lines.Add(_machine.NowBetLine);
        }

        // The screen starts at the most lines, 8, so the first press wraps to 1.
        Assert.Equal([1, 2, 3], lines);
        Assert.True(Sees("3"));
    }

    // The bet, the stake and the win stand beside the player's rolling gold, and are grouped by thousands as it is.
    [Fact]
    public void TheBarGroupsItsAmountsByThousands()
    {
        // The screen is hidden and shown again so that it takes up the new bets.
        _machine.SetActive(false);
        Data.ParseBetList("[1000,2500]");
        Data.ParseAllBetList("[1000,2500]");
        _machine.SetActive(true);
        Step(2);
        foreach (var _ in Enumerable.Range(0, 3))
            Click("Lines");

        _machine.SetWinMoney(12_345);
        Step();

        // Three presses go from 8 lines to 1, 2 and 3, so the stake is 2,500 * 3 = 7,500.
        Assert.Equal((2500, 3), (_machine.NowBet, _machine.NowBetLine));
        Assert.True(Sees("2,500") && Sees("7,500") && Sees("12,345"));
    }

    /// <summary>
    /// Uncovers the joker's face, which may start hidden. Its parent is switched on too, because a
    /// node under an inactive parent does not show.
    /// </summary>
    private UiSlotDisk ShowFace()
    {
        var face = _machine.Node.GetInChildren<UiSlotDisk>(includeInactive: true)!;
        face.Node.Parent!.SetActive(true);
        face.Node.SetActive(true);
        Step();
        return face;
    }

    private static Node? Centred(UiSlotDisk face) => face.Node.GetInChildren<CenterOnChild>()!.Centered;

    // The joker's face: it turns, and stops on its symbol, telling so once, after it has come to rest.
    [Fact]
    public void AFaceTurnsAndStopsOnItsSymbolAndTellsSoOnceItRests()
    {
        var face = ShowFace();
        var list = face.Node.GetInChildren<QvScrollView>()!;
        var stops = new List<int>();
        face.Index = 7;
        face.TargetPicId = 3;
        face.Init();
        var rest = list.Node.At;
        // Starting and stopping are each called twice, to show that a repeated call does no harm.
        face.RepeatScroll();
        face.RepeatScroll();
        RunFor(1);
        Assert.NotEqual(rest, list.Node.At);

        // No symbol has the number 0, so the face ends on 1, as checked below.
        face.TargetPicId = 0;
        face.StopScrollDone = stops.Add;
        face.StopRepeatScroll();
        face.StopRepeatScroll();
        // The callback must not come from the stop call itself, since the face is still turning
        // then.
        Assert.Empty(stops);
        RunUntil(() => face.ScrollMode == UiSlotDisk.ScrollModeType.Init);
        var stoppedAt = list.Node.At;
        RunFor(1);

        // The callback gets the face's Index, 7, and not its symbol. The extra second before this
        // would bring out a second call or a late movement.
        Assert.Equal([7], stops);
        Assert.Equal(1, face.TargetPicId);
        Assert.Equal("sym_1", Centred(face)!.Get<Sprite>()!.SpriteName);
        Assert.Equal(stoppedAt, list.Node.At);
    }

    [Fact]
    public void APulseOnTheFaceEndsAtItsOwnSizeWithTheListFree()
    {
        var face = ShowFace();
        face.TargetPicId = 9;
        face.Init();
        RunFor(0.5);
        var list = face.Node.GetInChildren<QvScrollView>()!;

        face.SetCenterPicEffect(true);
        RunFor(0.3);
        Assert.NotEqual(Vector3.One, Centred(face)!.Scale);
        // The list is switched off during the pulse, so it cannot scroll the pulsing symbol away.
        Assert.False(list.Enabled);

        face.SetCenterPicEffect(false);
        RunFor(0.3);

        // The scale must return to exactly one, even when the pulse is stopped partway.
        Assert.Equal(Vector3.One, Centred(face)!.Scale);
        Assert.True(list.Enabled);
    }

    // The machine may be left while the joker's new symbol pulses: what was due after the pulse touches nothing gone.
    [Fact]
    public void LeavingTheMachineWhileTheJokerPulsesLeavesTheScriptNothingToTouch()
    {
        var face = ShowFace();
        bool done = false;
        BLUA.CallMethod("QOR/panel/ui_component/SlotDisk/Slot2Disk.lua", "Slot2Disk", "play_joker", 5.0, 3, (Action)(() => done = true));
        // The machine may only be destroyed once the pulse is really under way, so the test waits
        // for the scale to change.
        RunUntil(() => Centred(face) is { } item && item.Scale != Vector3.One, maxSeconds: 10);

        _machine.Node.DestroyNow();
        // Two seconds give the script's remaining steps time to fall due; its final callback must
        // not run.
        RunFor(2);

        Assert.False(done);
    }
}
