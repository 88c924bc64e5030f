/*
 * Shows the celebration panel, hands it the key frame "3" or a button press, and checks which
 * callbacks follow. The constructor makes each callback add a word to _steps, so a list such as
 * "end", "auto" gives both the order and the way the panel was closed. Time moves only through
 * Step and RunFor, which lets the countdown be read second by second.
 */
using Game.Gui.Panel;
using Game.Tests.Lobby;

namespace Game.Tests.Slots;

// The celebration as its layout builds it, with its key frames given by hand.
public sealed class Slot2AwardEffectTests : LobbyScreenTest
{
    private readonly PanelSlot2AwardEffect _effect;
    private readonly List<string> _steps = [];

    public Slot2AwardEffectTests()
    {
        _effect = Load<PanelSlot2AwardEffect>("panel_slot2_award_effect");
        _effect.EndCallBack = () => _steps.Add("end");
        _effect.CloseBtnCallBack = () => _steps.Add("close");
        _effect.FbBtnCallBack = () => _steps.Add("share");
        _effect.AutoCloseCb = () => _steps.Add("auto");
    }

    private Label Countdown => _effect.Node.Find("Countdown")!.Get<Label>()!;

    [Fact]
    public void TheCountdownShowsTheSecondsLeftFromTheEndAndClosesNineSecondsLater()
    {
        _effect.AutoCloseEnabled = true;
        _effect.WaitAutoCloseTime = 10;
        _effect.SetActive(true);
        // The countdown is enabled and has its time, but stays hidden until the end key frame
        // comes.
        Assert.False(Countdown.Node.Active);

        _effect.OnCommonAwardEffectState("3");
        Step();
        var shown = new List<string> { Countdown.Text };
        for (var second = 0; second < 7; second++)
        {
            RunFor(1);
            shown.Add(Countdown.Text);
        }

        // Range(2, 7) is 2 to 8, reversed to 8 down to 2: one text for each of the seven seconds
        // run. The first text is checked apart, as a wait of 10 already reads 9 after the first
        // step.
        Assert.Equal([.. Enumerable.Range(2, 7).Reverse().Select(left => DefString.Format(TextId.Slot2AutoCloseIn, left))], shown.Skip(1));
        Assert.Equal(DefString.Format(TextId.Slot2AutoCloseIn, 9), shown[0]);
        Assert.True(Countdown.Node.Active);
        Assert.True(_effect.IsActive);

        RunFor(1);
        Assert.Equal(DefString.Format(TextId.Slot2AutoCloseIn, 1), Countdown.Text);
        RunFor(1);

        // Nine seconds after the key frame the panel closes itself, so the last number seen is 1,
        // not 0.
        Assert.Equal(["end", "auto"], _steps);
        Assert.False(_effect.IsActive);
    }

    [Fact]
    public void ACountdownOfNothingClosesAtTheEndKeyFrameItself()
    {
        // WaitAutoCloseTime is left unset, so both steps must come without any second passing.
        _effect.AutoCloseEnabled = true;
        _effect.SetActive(true);

        _effect.OnCrownAwardEffectState("3");
        Step();

        Assert.Equal(["end", "auto"], _steps);
        Assert.False(_effect.IsActive);
    }

    // Sharing is off, so the share button finishes at once; the end step that the clip has not reached runs first.
    [Fact]
    public void ASharePressedBeforeTheEndEndsOnceAndGoesOn()
    {
        _effect.SetActive(true);

        _effect.OnFbBtnOnClick();
        _effect.OnStarAwardEffectState("3");

        // The key frame that comes after the share must not add a second "end".
        Assert.Equal(["end", "share"], _steps);
        Assert.False(_effect.IsActive);
    }

    [Fact]
    public void AHiddenCelebrationForgetsWhatItHadNotYetTold()
    {
        _effect.AutoCloseEnabled = true;
        _effect.WaitAutoCloseTime = 3;
        _effect.SetActive(true);
        _effect.SetActive(false);

        _effect.OnCommonAwardEffectState("3");
        _effect.OnCloseBtnOnClick();
        // Four seconds outlast the wait of three, so a countdown that survived the hiding would
        // show up in _steps.
        RunFor(4);

        Assert.Empty(_steps);
        Assert.Equal(0, _effect.WaitAutoCloseTime);
        Assert.Equal(PanelSlot2AwardEffect.AwardEffectAnimationType.None, _effect.AwardEffectAnimation);
    }
}
