using Widgets;

namespace Journeys.Ui;

/// <summary>
/// The lobby, the friends, the event centre, the mahjong lobby, the table list, the table and the settlement fill a
/// window of any shape, and the picture shows no hole where the screen behind would show through: no bar at the sides,
/// no seam in a sliced sprite.
/// </summary>
public sealed class WindowShapes : Journey
{
    private static readonly (int Width, int Height)[] Sizes = [(1920, 1080), (1600, 600), (1024, 768), (1280, 720)];

    public override void Play(Rig rig, Player player)
    {
        player.StartAsNewPlayer();
        Look(rig, player, "lobby");
        player.Click("panel_title_bar/friend");
        player.Expect("panel_friend/FriendList");
        Look(rig, player, "friends", name => ListReachesTheBottom(name, "panel_friend", 60));
        player.Click("panel_Title/Back");
        player.ExpectGone("panel_friend");
        player.Click("panel_title_bar/activities");
        player.Expect("panel_event/Titles/List");
        Look(rig, player, "event-centre", name => ListReachesTheBottom(name, "panel_event", 60));
        player.Click("panel_event/Close");
        player.ExpectGone("panel_event");

        player.EnterMahjongLobby();
        Look(rig, player, "mahjong-lobby");

        player.Click("PickTable");
        player.Expect("Table1");
        Look(rig, player, "table-list", name => ListReachesTheBottom(name, "Panel_tableList", 40));
        player.Click("Back");

        player.SitDownByQuickPlay();
        player.Expect("Buttons/AutoPlay", within: 60);
        player.Wait(4);
        Look(rig, player, "table", GroundCoversTheWindow);
        player.Click("AutoPlay");
        player.Expect("RoundSettlement/Continue", within: 600);
        Look(rig, player, "settlement", GroundCoversTheWindow);
    }

    private static void Look(Rig rig, Player player, string screen, Action<string>? check = null)
    {
        foreach (var (width, height) in Sizes)
        {
            rig.Resize(width, height);
            player.Wait(0.5);
            string name = $"{screen} at {width}x{height}";
            player.Shot(name.Replace(' ', '-'));
            check?.Invoke(name);
            if (Screen.IsDrawn && HoleIn(Screen.Capture()) is { } hole)
                Assert.Fail($"the {name} shows the black behind it at {hole}");
        }
    }

    // Nothing in the game is drawn in pure black: a pixel of it is one that no quad painted.
    internal static (int X, int Y)? HoleIn(Bitmap picture)
    {
        var pixels = picture.Pixels;
        for (int i = 0; i < pixels.Length; i += Bitmap.BytesPerPixel)
        {
            if (pixels[i] == 0 && pixels[i + 1] == 0 && pixels[i + 2] == 0)
                return (i / Bitmap.BytesPerPixel % picture.Width, i / Bitmap.BytesPerPixel / picture.Width);
        }

        return null;
    }

    // A list's bottom stays as near the window's bottom edge as at 16:9, so that a taller window shows more rows.
    private static void ListReachesTheBottom(string name, string panel, float units)
    {
        var list = World.FindAll<ScrollView>().Single(view => view.Node.ActiveInTree && view.Node.Path.Contains(panel));
        var camera = list.Node.GetInParents<StageCamera>()!;
        var view = camera.WorldToScreen(list.Sheet.WorldClipRect);
        Assert.True(view.Y < units * Screen.PixelsPerUnit, $"in the {name} the list ends {view.Y} pixels above the bottom");
    }

    private static void GroundCoversTheWindow(string name)
    {
        var ground = World.FindAll<Widget>().Single(widget => widget.Node.Path.EndsWith("Board/Ground") && widget.Node.ActiveInTree
            && widget.Node.Path.Contains("panel_play"));
        var area = ground.Node.GetInParents<StageCamera>()!.WorldToScreen(ground.WorldRect);
        Assert.True(area.X <= 0 && area.X + area.Width >= Screen.Width && area.Y <= 0 && area.Y + area.Height >= Screen.Height,
            $"in the {name} the table's ground covers only {area}");
    }
}
