/*
 * Feeds pointer events through whole frames and checks which nodes hear them, and in what order.
 * Listen makes a node write each event it hears to a shared list of lines, which the tests compare
 * with the expected gesture. Sheets ignore presses until their arrival moment has passed, so tests
 * that use one either wait that out or check the wait itself. Several tests also ask Survey where
 * a node can be clicked, and its answer has to agree with what real input does.
 */
using System.Numerics;
using Engine;

namespace Widgets.Tests;

public sealed class PointerTests : KitTest
{
    /// <summary>
    /// Lines in the order heard. xUnit makes a new instance for each test case, so the list starts
    /// empty.
    /// </summary>
    private readonly List<string> _heard = [];

    public static TheoryData<string> WaysToHide => ["inactive", "scale", "alpha", "layer", "disabled"];

    [Theory]
    [MemberData(nameof(WaysToHide))]
    public void AClickPassesThroughWhatIsHiddenOrLocked(string way)
    {
        Listen(Box("below"));
        var panel = Make<Sheet>("panel");
        var top = Listen(Box("top", parent: panel.Node)).Add<Button>();
        // Without this wait the sheet would still ignore presses and the first click would not
        // reach the top box.
        WaitOutArrival();
        Click();

        // Each setting below takes its blocking value for one way only and its normal value
        // otherwise, so a single cause is tested per case. Layer 9 is set in all cases, but only
        // the "layer" mask leaves out bit 9.
        top.Node.Layer = 9;
        panel.Node.SetActive(way != "inactive");
        panel.Node.Scale = new Vector3(way == "scale" ? 0 : 1);
        panel.Alpha = way == "alpha" ? 0 : 1;
        Camera.EventMask = way == "layer" ? ~(1 << 9) : ~0;
        top.Enabled = way != "disabled";
        Click();

        // The first click landed on the top box while nothing hid it; the second fell through to
        // the box below.
        Assert.Equal(["top click", "below click"], _heard.Where(line => line.EndsWith(" click")));
        Assert.Null(Survey.ClickPoint(top.Node));
    }

    [Fact]
    public void ASecondClickInTheSameFrameMeetsWhatTheFirstOpened()
    {
        var opener = Box("opener").Node.Add<Button>();
        var popup = Listen(Box("popup"));
        popup.SetActive(false);
        opener.Clicked.Add(() => popup.SetActive(true));

        var spot = Pixel(0, 0);
        // All four events are handled in one Step, so the second press must look for its target
        // afresh, after the first click's handler has shown the popup.
        Do(InputEvent.Down(spot), InputEvent.Up(spot), InputEvent.Down(spot), InputEvent.Up(spot));

        Assert.Contains("popup click", _heard);
    }

    [Fact]
    public void APressMeantForAScreenThatClosedByItselfActsOnNeither()
    {
        Listen(Box("play again"));
        var next = Make<Sheet>("next");
        Listen(Box("bank", parent: next.Node));
        next.Node.SetActive(false);
        Step(1);

        Do(InputEvent.Down(Pixel(0, 0)));
        // The sheet opens between press and release. The box that was pressed still hears its
        // release, but no click, and the new box hears nothing of this gesture.
        next.Node.SetActive(true);
        Do(InputEvent.Up(Pixel(0, 0)));
        ClickBeforeAndAfterArrival(next);
        Assert.Equal(
            ["play again press True", "play again press False", "bank press True", "bank press False", "bank click"],
            _heard);
    }

    [Fact]
    public void APopupThatShowsLateIgnoresPressesForAMomentAfterItShows()
    {
        Listen(Box("take a seat"));
        var invitation = Make<Sheet>("invitation");
        Listen(Box("rate", parent: invitation.Node));
        var fadeIn = invitation.Node.Add<FadeTween>();
        (fadeIn.From, fadeIn.To, fadeIn.Delay, fadeIn.Duration) = (0, 1, 1, 0.1f);
        // Five frames of 0.25 s make 1.25 s, past the delay of 1 s and the fade of 0.1 s. The
        // sheet was transparent for most of that time, and the arrival moment counts from when it
        // shows, not from when it was made.
        fadeIn.Restart();
        for (int frame = 0; frame < 5; frame++)
            Step(0.25);

        Assert.Equal(1, invitation.Alpha);
        ClickBeforeAndAfterArrival(invitation);
        Assert.Equal(["rate press True", "rate press False", "rate click"], _heard);
    }

    [Fact]
    public void APopupWhosePictureIsHeldBackIgnoresPressesUntilAMomentAfterTheScreenShowsIt()
    {
        Listen(Box("take a seat"));
        Screen.NoteShown(Clock.Frame);
        var invitation = Make<Sheet>("invitation");
        Listen(Box("rate", parent: invitation.Node));

        // The window keeps the last picture while the invitation's textures upload.
        for (int frame = 0; frame < 20; frame++)
            Step(0.05);

        // A second has passed since the sheet was made, but no newer frame has been noted as
        // shown. The click reaches neither the sheet's box nor the one beneath it.
        Click();
        Screen.NoteShown(Clock.Frame);
        Step();
        ClickBeforeAndAfterArrival(invitation);
        Assert.Equal(["rate press True", "rate press False", "rate click"], _heard);
    }

    [Fact]
    public void ALockTakenDuringAPressReleasesWithoutAClick()
    {
        Listen(Box("tile"));
        Do(InputEvent.Down(Pixel(0, 0)));
        // A mask of 0 shuts out all layers while the button is down. The tile still gets its
        // release, so it is not left looking pressed.
        Camera.EventMask = 0;
        Do(InputEvent.Up(Pixel(0, 0)));

        Assert.Equal(["tile press True", "tile press False"], _heard);
    }

    [Fact]
    public void ATremorIsATapAndALongerMoveADragThatEndsInADrop()
    {
        var tile = Listen(Box("tile"));
        Listen(Box("slot", 200));
        var moved = Vector2.Zero;
        InputListener.For(tile).Dragged += delta => moved += delta;
        // Resized before any call to Pixel, so that the positions and the input use the same
        // screen size.
        Screen.Resize(2560, 1440);

        Drag(Pixel(0, 0), Pixel(4, 0));
        Assert.Equal(["tile press True", "tile press False", "tile click"], _heard);

        _heard.Clear();
        Drag(Pixel(0, 0), Pixel(200, 10));
        // The dragged node hears the end of its drag and its release before the target hears the
        // drop.
        Assert.Equal(["tile press True", "tile drag", "tile drag end", "tile press False", "slot drop tile"], _heard);
        // The sum is in design units and holds the whole way, including the move that started the
        // drag. The tremor of 4 units added nothing to it.
        Assert.Equal(new Vector2(200, 10), moved);
    }

    [Fact]
    public void DraggingAListByARowDoesNotClickTheRow()
    {
        var list = Make<Overseer>("list");
        Listen(Box("row", parent: list.Node));

        // From -20 to 20 is 40 units of Y, which the list hears although the press began on its
        // child.
        Drag(Pixel(0, -20), Pixel(0, 20));
        Do(InputEvent.Wheel(Pixel(0, 0), 2));

        Assert.Equal((40, 2), (list.Dragged, list.Scrolled));
        Assert.DoesNotContain("row click", _heard);
    }

    [Fact]
    public void TheRightButtonPressesButDoesNotClick()
    {
        Listen(Box("tile"));
        Do(InputEvent.Down(Pixel(0, 0), Pointer.RightButton), InputEvent.Up(Pixel(0, 0), Pointer.RightButton));
        Assert.Equal(["tile press True", "tile press False"], _heard);
    }

    [Fact]
    public void TheDeeperCameraIsAskedFirstAndTheSurveyFindsWhatPeeksOut()
    {
        var global = new Node("Global").Add<StageCamera>();
        global.Depth = -1;
        var below = Listen(Box("below", 30, 0, global.Node));
        // Both boxes are 100 wide and lie 30 apart, so only a strip of 30 units of the lower one
        // is left uncovered. The survey has to return a pixel within that strip.
        Box("shield").Node.Add<HitArea>();

        var (node, pixel) = Assert.Single(Survey.Clickables());
        Do(InputEvent.Down(pixel), InputEvent.Up(pixel));

        Assert.Same(below, node);
        Assert.Contains("below click", _heard);
    }

    [Fact]
    public void TheSurveyFindsNothingOnASheetUntilItTakesPresses()
    {
        var panel = Make<Sheet>("panel");
        var button = Listen(Box("button", parent: panel.Node));
        Step();

        var early = Survey.Clickables();
        Do(InputEvent.Down(Pixel(0, 0)), InputEvent.Up(Pixel(0, 0)));
        // The survey and the input open together: before this step both leave the button out,
        // after it both reach it.
        Step(Sheet.ArrivalSeconds);
        var (node, pixel) = Assert.Single(Survey.Clickables());
        Do(InputEvent.Down(pixel), InputEvent.Up(pixel));

        Assert.Empty(early);
        Assert.Same(button, node);
        Assert.Equal(["button click"], _heard.Where(line => line.EndsWith(" click")));
    }

    [Fact]
    public void ANodeMayBeDestroyedInTheMiddleOfItsGesture()
    {
        var tile = Listen(Box("tile"));
        // The node goes at the first move that counts as a drag, so another move or the release
        // still follows for a node that no longer exists. The key press then checks that no focus
        // is left on it.
        InputListener.For(tile).DragStarted += tile.DestroyNow;

        Drag(Pixel(0, 0), Pixel(40, 0));
        Do(InputEvent.KeyDown(Key.Enter));

        Assert.Null(UiSpace.Focus);
    }

    // A click now does not reach the sheet's first box; one once the sheet has arrived does.
    private void ClickBeforeAndAfterArrival(Sheet sheet)
    {
        // Nothing may hear this click, not even a box behind the sheet; the callers' exact lists
        // of lines would show it.
        Click();
        Assert.Null(Survey.ClickPoint(sheet.Node.Children[0]));

        Step(Sheet.ArrivalSeconds);
        Click();
    }

    /// <summary>
    /// Call this before sending events, since earlier ones are not recorded. A drop is written
    /// under the receiving node's name, followed by the dragged one's, as in "slot drop tile".
    /// </summary>
    private Node Listen(Widget widget)
    {
        var (listener, name) = (InputListener.For(widget.Node), widget.Name);
        listener.Pressed += down => _heard.Add($"{name} press {down}");
        listener.Clicked += () => _heard.Add($"{name} click");
        listener.DragStarted += () => _heard.Add($"{name} drag");
        listener.DragEnded += () => _heard.Add($"{name} drag end");
        listener.Dropped += other => _heard.Add($"{name} drop {other.Name}");
        return widget.Node;
    }

    /// <summary>
    /// Stands in for a scrolling list: it adds up the vertical drag and the wheel steps that arrive
    /// over its children.
    /// </summary>
    private sealed class Overseer : Component, IInputReceiver
    {
        public bool HearsChildren => true;

        public float Dragged { get; private set; }

        public float Scrolled { get; private set; }

        public void OnDrag(Vector2 delta) => Dragged += delta.Y;

        public void OnScroll(float delta) => Scrolled += delta;
    }
}
