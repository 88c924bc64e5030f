/*
 * Drives the overlay's controls with simulated input and checks what they return, draw and keep
 * from the game. The constructor registers one client that calls _draw, and a test assigns _draw
 * its controls, then calls Step so that they are laid out before input arrives. Control results
 * land in captured locals, which the test reads after the events. Positions are given from the top
 * left, as the controls take them, and At turns them into screen positions.
 */
using System.Numerics;
using Engine;

namespace Widgets.Tests;

public sealed class GuiTests : KitTest
{
    private static readonly Rect Place = new(100, 100, 200, 40);

    private Action<OverlayGui> _draw = _ => { };

    /// <summary>
    /// The lambda reads the field at each call, so a test can assign _draw after the client has
    /// been added.
    /// </summary>
    public GuiTests() => OverlayGui.Add(new Client(gui => _draw(gui)));

    [Fact]
    public void AButtonAnswersAPressThatBeginsAndEndsOnItOnce()
    {
        int clicks = 0;
        _draw = gui => clicks += gui.Button(Place, "Fill seats") ? 1 : 0;
        Step();

        // Only this first tap is a click. The two gestures after it, one released off the button
        // and one begun off it, must not count, and the Step between checks that the click isn't
        // answered again.
        Tap(150, 120);
        Step();
        Do(InputEvent.Down(At(150, 120)));
        Do(InputEvent.Up(At(400, 400)));
        Do(InputEvent.Down(At(400, 400)), InputEvent.Up(At(150, 120)));

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void WhatTheOverlayCoversTakesThePointerAndTheRestReachesTheGame()
    {
        _draw = gui => gui.Box(new Rect(0, 0, 640, 720));
        var button = Box("under").Node.Add<Button>();
        int clicks = 0;
        button.Clicked.Add(() => clicks++);
        Step();

        // The box covers the left half of a window 1280 wide and so ends at its middle. The button
        // lies across that edge, and points 10 to either side of it tell the covered part from the
        // free one.
        var middle = UiSpace.ToScreen(Vector2.Zero);
        Do(InputEvent.Down(middle - new Vector2(10, 0)), InputEvent.Up(middle - new Vector2(10, 0)));
        Assert.Equal(0, clicks);

        Do(InputEvent.Down(middle + new Vector2(10, 0)), InputEvent.Up(middle + new Vector2(10, 0)));
        Assert.Equal(1, clicks);
    }

    [Theory]
    [InlineData('\0', 0, "Ming88")]
    [InlineData('*', 0, "Ming88")]
    [InlineData('\0', 4, "Ming")]
    public void AFieldTakesTheKeysOnlyWhileItHasTheFocus(char mask, int maxLength, string expected)
    {
        string text = "";
        _draw = gui => text = gui.TextField(Place, text, maxLength, mask);
        Step();

        // Typing before the tap is lost, as is typing after Enter, which gives up the focus.
        // Between them, Ming8 less one character plus 88 makes Ming88. With a limit of 4 the
        // result is Ming only if the 8 is still there for the Backspace of the same batch; cut at
        // once, the text would end as Min8.
        Do(InputEvent.Typed("lost"));
        Tap(150, 120);
        Do(InputEvent.KeyDown(Key.A), InputEvent.Typed("Ming8"), InputEvent.KeyDown(Key.Backspace));
        // While the field has the focus, the game must not see the key as pressed.
        Assert.False(Input.WasPressed(Key.A));
        Do(InputEvent.Typed("88"));
        Do(InputEvent.KeyDown(Key.Enter));
        Do(InputEvent.Typed("after"));

        Assert.Equal(expected, text);
        Assert.Null(OverlayGui.Current!.FocusedControl);
    }

    [Fact]
    public void AMaskedFieldNeverDrawsItsText()
    {
        string text = "secret";
        _draw = gui => text = gui.TextField(Place, text, mask: '*');
        Step();
        Draw();

        // The stars are looked for too, one for each of the six letters, since a field that drew
        // nothing would pass the first check.
        Assert.DoesNotContain(DrawnTexts(), drawn => drawn.Contains("secret"));
        Assert.Contains("******", DrawnTexts());
    }

    [Fact]
    public void OpeningOneDropDownClosesTheOther()
    {
        var first = new GuiComboBox(["a", "b"]);
        var second = new GuiComboBox(["c", "d"]);
        _draw = gui =>
        {
            first.Show(gui, new Rect(0, 0, 100, 30));
            second.Show(gui, new Rect(400, 0, 100, 30));
        };
        Step();

        Tap(50, 15);
        Assert.True(first.IsOpen);
        Tap(450, 15);
        // The first box is drawn before the second, so this extra frame lets it draw again once
        // the other has opened.
        Step();
        Assert.False(first.IsOpen);
        Assert.True(second.IsOpen);

        // The list hangs below the box, which is 30 high; 45 further down lies the second entry.
        Tap(450, 30 + 45);
        Assert.Equal(("d", 1, false), (second.SelectedItem, second.Selected, second.IsOpen));
    }

    /// <summary>
    /// An empty or unknown text gives 0, the same as the first entry, so a caller can't tell the
    /// two apart.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("a", 0)]
    [InlineData("b", 1)]
    [InlineData("z", 0)]
    public void ADropDownFindsAnEntryByItsText(string text, int index) =>
        Assert.Equal(index, new GuiComboBox(["a", "b"]).IndexOf(text));

    [Fact]
    public void AWindowFollowsADragOfItsTitleAndItsBodyDrawsInsideIt()
    {
        var area = new Rect(0, 0, 300, 200);
        bool clicked = false;
        _draw = gui =>
            area = gui.Window(1, area, "SettingInfo", body => clicked |= gui.Button(new Rect(10, 40, 80, 30), "Go"));
        Step();

        // The pointer goes from (100, 10) on the title to (400, 210), so the window moves by 300
        // and 200. Its new area must be handed back in the next frame, which the assignment in
        // _draw does.
        Do(InputEvent.Down(At(100, 10)), InputEvent.Move(At(300, 110)));
        Do(InputEvent.Move(At(400, 210)), InputEvent.Up(At(400, 210)));
        Assert.Equal(new Rect(300, 200, 300, 200), area);

        // The button's place counts from the window's corner: 300 + 10 and 200 + 40 put it at
        // (310, 240), and this is its centre.
        Tap(350, 255);
        Assert.True(clicked);
    }

    [Fact]
    public void AGridChoosesTheCellThatIsClicked()
    {
        int chosen = 0;
        _draw = gui => chosen = gui.SelectionGrid(new Rect(0, 0, 200, 100), chosen, ["1", "2", "3", "4", "5", "6"], 3);
        Step();

        // Six cells in three columns make two rows of 50. The point is in column 2 of row 1,
        // counted from 0, so the cell is 1 * 3 + 2 = 5.
        Tap(180, 80);
        Assert.Equal(5, chosen);
    }

    [Fact]
    public void TheWheelScrollsAViewWithinItsContent()
    {
        var scroll = Vector2.Zero;
        _draw = gui =>
        {
            gui.BeginScrollView(new Rect(0, 0, 200, 100), ref scroll, new Vector2(200, 180));
            gui.EndScrollView();
        };
        Step();

        // One notch scrolls by 40. The content is 80 taller than the view, so five more notches,
        // worth 200, stop at 80.
        Do(InputEvent.Wheel(At(50, 50), -1));
        Assert.Equal(40, scroll.Y);
        Do(InputEvent.Wheel(At(50, 50), -5));
        Assert.Equal(80, scroll.Y);
    }

    /// <summary>
    /// Screen positions count upwards from the bottom while the overlay's count down from the top,
    /// so y is turned over.
    /// </summary>
    private static Vector2 At(float x, float y) => new(x, Screen.Height - y);

    private void Tap(float x, float y) => Do(InputEvent.Down(At(x, y)), InputEvent.Up(At(x, y)));

    private static List<string> DrawnTexts() => OverlayGui.Current!.DrawnTexts.ToList();

    private sealed class Client(Action<OverlayGui> draw) : IGuiClient
    {
        public void OnGui(OverlayGui gui) => draw(gui);
    }
}
