/*
 * Pins small rules of the second slot game's play panel and of its award effect. Each test adds
 * the component to a bare node, so no layout is loaded, then sets properties or calls handlers
 * directly. Results are read back from properties or counted through callbacks.
 */
using Game.Gui.Panel;

namespace Game.Tests;

public sealed class Slot2ScreenRuleTests : GameTest
{
    /// <summary>
    /// The parameter is lines * 10 plus 1 for quick: 8 * 10 + 1 = 81, and 3 * 10 + 0 = 30. Quick
    /// play is on while the button offers CancelSpeed.
    /// </summary>
    [Theory]
    [InlineData(8, true, 81u)]
    [InlineData(3, false, 30u)]
    public void ASpinAsksForItsLinesTimesTenAndItsQuickness(int lines, bool quick, uint second)
    {
        var machine = new Node("Machine").Add<PanelSlot2Play>();
        machine.NowBetLine = lines;
        machine.SpeedBtnMode = quick ? PanelSlot2Play.SpeedBtnModeType.CancelSpeed : PanelSlot2Play.SpeedBtnModeType.Speed;

        Assert.Equal(second, machine.GetPlaySecondParam());
    }

    [Fact]
    public void TheSpinButtonNeverStaysInStop()
    {
        var machine = new Node("Machine").Add<PanelSlot2Play>();

        machine.SpinBtnMode = PanelSlot2Play.SpinBtnModeType.Stop;

        Assert.Equal(PanelSlot2Play.SpinBtnModeType.GrayStop, machine.SpinBtnMode);
    }

    // Closed before its clip ends, a celebration still runs its end step, once, before the close step.
    [Fact]
    public void ACelebrationClosedEarlyEndsOnceBeforeItCloses()
    {
        var steps = new List<string>();
        var effect = new Node("Effect").Add<PanelSlot2AwardEffect>();
        effect.EndCallBack = () => steps.Add("end");
        effect.CloseBtnCallBack = () => steps.Add("close");

        effect.OnCloseBtnOnClick();
        // Key frame "3" arrives after the click and must not add a second "end".
        effect.OnCommonAwardEffectState("3");

        Assert.Equal(["end", "close"], steps);
    }

    [Fact]
    public void ACountdownOfNothingClosesAtTheEnd()
    {
        var closed = 0;
        var effect = new Node("Effect").Add<PanelSlot2AwardEffect>();
        effect.AutoCloseEnabled = true;
        effect.AutoCloseCb = () => closed++;

        effect.AutoClose();
        // No countdown was set; the repeated call must not close twice.
        effect.AutoClose();

        Assert.Equal(1, closed);
    }

    /// <summary>
    /// There is no assertion: an exception from parsing fails the test.
    /// </summary>
    [Theory]
    [InlineData("4,slot2_win_firework,TRUE")]
    [InlineData("1,2.5")]
    [InlineData("9")]
    [InlineData("")]
    public void AnyKeyFrameIsTakenWithoutAFault(string frame)
    {
        var effect = new Node("Effect").Add<PanelSlot2AwardEffect>();

        effect.OnStarAwardEffectState(frame);
    }
}
