/*
 * Checks the floating developer button and the menu that grows out of it: size, dragging, opening
 * and the response to a resized screen. Pointer methods are called directly in the order a real
 * gesture would use, down, drag, up. Whether the plain button opened is read from the shared
 * static rotation.rorate, and whether the menu is closed from qvbutstate, which is true while it
 * is closed.
 */
using System.Numerics;
using Game.Developer;

namespace Game.Tests.Developer;

public sealed class FloatingButtonTests : GameTest
{
    /// <summary>
    /// Sizes scale with height / 1920: at 540, 100 becomes 28.125 and 80 becomes 22.5, and the
    /// fractions are dropped to give 28 and 22.
    /// </summary>
    [Theory]
    [InlineData(1920, 100, 80)]
    [InlineData(540, 28, 22)]
    public void TheButtonIsSizedFromTheScreensHeight(int height, int w, int h)
    {
        Screen.Resize(1280, height);
        var button = new QVButton();
        button.Start(new Vector2(100, 80));
        Assert.Equal((w, h), (button.iconsize_w, button.iconsize_h));
    }

    [Fact]
    public void ADragToTheCornerKeepsTheButtonInsideAndItsReleaseDoesNotOpen()
    {
        var button = new QVButton();
        button.OnPointDown();
        button.OnDrag(new Vector2(5000, 5000));
        Assert.Equal(new Vector2(Screen.Width - 32, Screen.Height - 32), button.Position);

        // The click opens the button and leaves the angle at 15. Had the release opened it again,
        // the angle would have flipped to -15.
        button.OnClick();
        Assert.Equal(15, rotation.rorate);
        button.OnPointUp(Vector2.Zero);
        Assert.Equal(15, rotation.rorate);
    }

    [Fact]
    public void EachOpeningTurnsTheSpinRound()
    {
        var button = new QVButton { Position = new Vector2(100, 100) };
        button.OnPointDown();
        button.OnPointUp(new Vector2(100, 100));
        Assert.Equal(15, rotation.rorate);

        button.OnClick();
        Assert.Equal(-15, rotation.rorate);
        button.OnClick();
        Assert.Equal(15, rotation.rorate);
    }

    [Fact]
    public void TheMenuUnfoldsLeftNearTheRightEdgeAndSkipsDisabledEntries()
    {
        var menu = Menu(("a", true), ("b", false), ("c", true), ("d", true), (null, true), ("e", true));
        menu.ReSize(Vector2.One);
        Assert.Equal((64f, 32f, 32f), (menu.Scale, menu.iconsize_w, menu.iconsize_h));

        menu.Position = new Vector2(1200, 300);
        menu.OnClick();
        // Shown entries lie 64 apart, one Scale each, and end beside the button; disabled "b"
        // takes no place and reads as 0 here. Entry "e" stays hidden because it follows the entry
        // with a null name.
        Assert.Equal([1200 - 192f, 0, 1200 - 128, 1200 - 64], menu.QVButtonList[..4].Select(entry => entry.Shown ? entry.Position.X : 0));
        Assert.False(menu.QVButtonList[5].Shown);
        Assert.Equal(new Vector2(1200 - 192 - 32, 268), menu.BackgroundPosition);
    }

    [Fact]
    public void ANewWidthClosesTheMenuAndCentresTheButton()
    {
        var menu = Menu(("a", true));
        // This first frame lets the menu take note of the current width, so that the later frame
        // can tell that it changed.
        menu.OnFrame();
        menu.OnClick();
        Assert.False(menu.qvbutstate);

        Screen.Resize(720, 1280);
        menu.OnFrame();
        Assert.Equal((true, new Vector2(360, 640)), (menu.qvbutstate, menu.Position));
    }

    [Fact]
    public void DraggingAnOpenMenuClosesItAndItsReleaseDoesNotReopenIt()
    {
        var menu = Menu(("a", true));
        menu.Position = new Vector2(300, 300);
        menu.OnClick();
        menu.OnPointDown();
        menu.OnDrag(new Vector2(310, 300));
        menu.OnPointUp(new Vector2(310, 300));

        Assert.True(menu.qvbutstate);
        Assert.False(menu.BackgroundShown);
    }

    private static QVButtonAndMainMenu Menu(params (string? Name, bool Enabled)[] entries) => new()
    {
        QVButtonList = [.. entries.Select(entry => new QVButtonAndMainMenu.ButtonStruct(entry.Name, entry.Enabled))],
    };
}
