/*
 * Measures parts of the lobby in window pixels and checks that they neither collide nor leave gaps
 * at several window shapes. Each test resizes the screen first, then builds the title bar or a
 * scene's ground, runs a frame and reads the rectangles through OnScreen. The grounds come
 * straight from their layout templates, so no lobby scene has to run.
 */
namespace Game.Tests.Lobby;

/// <summary>The lobby's ground and bars, laid over each other at the window shapes that players use.</summary>
public sealed class LobbyPictureTests : LobbyScreenTest
{
    // The moon's picture also holds its glow; the disc is this share of its height.
    private const float MoonDisc = 74f / 260;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 800)]
    [InlineData(2560, 1080)]
    [InlineData(3440, 1440)]
    [InlineData(1024, 768)]
    [InlineData(1280, 1024)]
    public void TheMoonIsClearOfTheTitleBarAndInTheWindow(int width, int height)
    {
        Screen.Resize(width, height);
        var bar = ShowTitleBar();
        // The ground is taken alone out of the assembled layout and hung under the centre anchor,
        // which ties its place to the window's size.
        var ground = Assemble("scenes/platformlobby").Single(node => node.Name == "Ground");
        ground.SetParent(Global.AnchorCenter);
        ground.SetActive(true);
        Step();

        var picture = OnScreen(ground.Subtree().Single(node => node.Name == "Moon"));
        // The disc shares the picture's centre: a picture 260 high gives a disc 74 high. The glow
        // around it may pass under the bar or out of the window.
        var disc = Rect.Around(picture.Center, picture.Size * MoonDisc);

        Assert.False(disc.Overlaps(OnScreen(Find(bar.Node, "Bar"))));
        Assert.True(Holds(new Rect(0, 0, Screen.Width, Screen.Height), disc));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    [InlineData(1024, 768)]
    [InlineData(1280, 1024)]
    public void TheChatTickerCoversNeitherTheDocksCloudNorItsButtons(int width, int height)
    {
        Screen.Resize(width, height);
        var bar = ShowTitleBar();
        var frame = Find(Find(bar.Node, "Chat"), "Frame");
        frame.SetActive(true);
        Step();

        var ticker = OnScreen(frame);
        // The cloud is found by its sprite, not by a node's name, so several pieces may match and
        // each is tested.
        var cloud = bar.Node.Subtree().Where(node => node.Get<Sprite>()?.SpriteName == "cloud").Select(OnScreen);
        var buttons = Find(Find(bar.Node, "Dock"), "Row").Children.Select(OnScreen).Append(OnScreen(Find(bar.Node, "Strip")));

        Assert.True(Holds(new Rect(0, 0, Screen.Width, Screen.Height), ticker));
        Assert.DoesNotContain(cloud.Concat(buttons), ticker.Overlaps);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1920, 800)]
    [InlineData(2560, 1080)]
    [InlineData(3440, 1440)]
    public void TheTeaHouseCoversTheWindowWithoutBeingEnlarged(int width, int height)
    {
        Screen.Resize(width, height);
        var ground = Assemble("scenes/lobby").Single(node => node.Name == "Ground");
        ground.SetParent(Global.AnchorCenter);
        ground.SetActive(true);
        Step();

        var backdrop = Find(ground, "Backdrop");

        // The width is in the widget's own units, not in pixels, so the same 1760 at each shape
        // means that the backdrop was not stretched to fit.
        Assert.Equal(1760, MathF.Round(backdrop.Get<Widget>()!.Width));
        // The backdrop is the outer rectangle here: it may reach past the window but must not fall
        // short of it.
        Assert.True(Holds(OnScreen(backdrop), new Rect(0, 0, Screen.Width, Screen.Height)));
    }

    private PanelTitleBar ShowTitleBar()
    {
        var bar = Load<PanelTitleBar>(PanelNameDefine.GLOBAL_PANEL_TITLE_BAR);
        // The bar has to be at rest before it is measured, hence the second that follows the
        // slide.
        bar.SlideIn(0, null);
        RunFor(1);
        return bar;
    }

    private static Node[] Assemble(string layout) => AssetLibrary.Current.LoadBuiltIn<Template>(layout)!.Assemble();

    /// <summary>
    /// Single throws unless exactly one node has the name; nested calls narrow the search to one
    /// branch first.
    /// </summary>
    private static Node Find(Node root, string name) => root.Subtree().Single(node => node.Name == name);
}
