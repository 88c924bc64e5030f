/*
 * Tests the kit's button, toggle, slider and action list. The controls are added to nodes that
 * KitTest's helpers make, the pointer is simulated in pixels from the middle of the window, and
 * the outcome is read from the control's state or from the quads drawn. The action list needs no
 * pointer and is run directly.
 */
using Engine;

namespace Widgets.Tests;

public sealed class ControlTests : KitTest
{
    [Fact]
    public void APressedButtonShowsItsPressedSpriteAndSinksItsContent()
    {
        var face = Box("button", art: "key");
        var button = face.Node.Add<Button>();
        Box("icon", parent: face.Node);

        // No release follows. The face stays in place and changes its sprite, while the icon under
        // it sinks by 2, from -50 to -52. The name of the normal sprite must survive, to be shown
        // again later.
        Do(InputEvent.Down(Pixel(0, 0)));
        Assert.Equal(
            [("key_pressed", new Rect(-50, -50, 100, 100)), ("plain", new Rect(-50, -52, 100, 100))], DrawnQuads());
        Assert.Equal("key", button.NormalSprite);

        // A button switched off while held gets no release, so it must forget the press by itself.
        face.Node.SetActive(false);
        face.Node.SetActive(true);
        Assert.Equal(ButtonState.Normal, button.State);
    }

    [Fact]
    public void AButtonWithoutACaptionFindsOneThatComesLater()
    {
        var face = Box("button", art: "key");
        var button = face.Node.Add<Button>();
        button.Text = "lost";
        Assert.Equal("", button.Text);
        // A frame is drawn while there is no caption, so that a button which remembered the failed
        // search would be caught.
        DrawnQuads();

        var caption = new Node("caption", face.Node).Add<Label>();
        button.Text = "Play";
        Assert.Equal("Play", caption.Text);
    }

    [Fact]
    public void OneTabOfAGroupIsOnAndStaysOnWhenClickedAgain()
    {
        var tabs = new[] { Box("a").Node.Add<Toggle>(), Box("b", 200).Node.Add<Toggle>() };
        var changes = 0;
        foreach (var tab in tabs)
        {
            (tab.Group, tab.Page) = ("tabs", new Node("page"));
            tab.Changed.Add(() => changes++);
        }

        // The first click turns a on, one change. The second turns b on and a off, two more. The
        // third finds b on already and changes nothing, which makes 3.
        Click();
        Click(200);
        Click(200);

        Assert.Equal([false, true], tabs.Select(tab => tab.Page!.Active));
        Assert.Equal(3, changes);
    }

    /// <summary>
    /// The track is 100 wide about 0, so 20 to the right is (20 + 50) / 100 = 0.7. Five steps are
    /// the stops 0, 0.25, 0.5, 0.75 and 1, and 0.75 is the nearest. Drags past the ends stop at 0
    /// and 1.
    /// </summary>
    [Theory]
    [InlineData(0, 400, 1)]
    [InlineData(0, -400, 0)]
    [InlineData(0, 20, 0.7f)]
    [InlineData(5, 20, 0.75f)]
    public void ASliderFollowsTheDragWithinItsEndsAndSteps(int steps, float x, float value)
    {
        var track = Box("slider").Node;
        var fill = Box("Fill", parent: track);
        var thumb = new Node("Thumb", track);
        var slider = track.Add<Slider>();
        slider.Steps = steps;

        Drag(Pixel(0, 0), Pixel(x, 0));

        Assert.Equal((value, value), (slider.Value, fill.Fill));
        Assert.Equal((value * 100) - 50, thumb.At.X, 3);
    }

    [Fact]
    public void AnActionListSurvivesBeingChangedAndRunFromInside()
    {
        var list = new ActionList();
        var ran = "";
        void Dropped() => ran += "x";
        // The first action removes one that is still to come, runs the list from inside and adds
        // another. The removed one must not run, the inner run must repeat nothing, and c, added
        // during the run, waits for the next.
        list.AddOnce(() =>
        {
            ran += "a";
            list.Remove(Dropped);
            list.Run();
            list.AddOnce(() => ran += "c");
        });
        list.Add(Dropped);
        list.AddOnce(() => ran += "b");

        list.Run();
        Assert.Equal("ab", ran);

        list.Run();
        Assert.Equal(("abc", 0), (ran, list.Count));
    }
}
