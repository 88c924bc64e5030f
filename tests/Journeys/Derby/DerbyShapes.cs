using Game.Project.Derby;
using House.Derby;
using Journeys.Ui;
using Widgets;
using static Journeys.Derby.DerbyVisit;

namespace Journeys.Derby;

/// <summary>
/// The board and the race in 3D fill a window of any shape, entered from a 4:3 window: the course shows under the
/// board, whose bets keep their stakes inside their boxes, and the race and its settlement are drawn whole, with no
/// black where the 3D view should be.
/// </summary>
public sealed class DerbyShapes : Journey
{
    private static readonly (int Width, int Height)[] Sizes = [(1600, 600), (1920, 1080), (1280, 720), (1024, 768)];

    public override void Play(Rig rig, Player player)
    {
        player.StartAsNewPlayer("Mei");
        Force(rig, RacingMode.Normal);
        rig.Resize(1024, 768);
        player.Wait(0.5);
        Enter(player);
        Look(rig, player, "board", name =>
        {
            BoardMeetsTheEdges(name);
            BetsKeepTogether(name);
        });
        StakesKeepInsideTheirBoxes();

        player.ExpectScene("derbyplay", within: 200);
        player.ExpectText("Get ready!", within: 60);
        Look(rig, player, "gates");
        player.WaitUntil(() => World.Find<RacingMgr>()?.ranking.Count == 6, "the race is under way", within: 60);
        var watch = RaceWatch.Start();
        player.Wait(6);
        Look(rig, player, "race");

        // The narrower window sees as much at the sides: the camera keeps the pack in it round the bends.
        player.Expect("Replay", within: 90);
        watch.Check("4:3");
        player.Expect("panel_derby_settle/End", within: 120);
        Look(rig, player, "settlement", SettlementFillsTheWindow);
    }

    // The settlement, drawn whole, grows into a taller window rather than standing as a 16:9 box over the course.
    private static void SettlementFillsTheWindow(string name)
    {
        var dialog = World.FindAll<Widget>().First(widget => widget.Node.ActiveInTree
            && widget.Node.Path.Contains("panel_derby_settle/") && widget.Node.Name == "Dialog");
        var (below, above) = WindowShapes.Margins(dialog);
        Assert.True(below < 130 && above < 130, $"in the {name} the settlement stands {below} units below the top and {above} above the foot");
    }

    // A bet's stake stands clear of its box's rim, in the win boxes and in the lower quinella boxes alike.
    private static void StakesKeepInsideTheirBoxes()
    {
        var stakes = World.FindAll<Label>().Where(label => label.Node.ActiveInTree && label.Node.Name == "Label_BetMoney").ToList();
        Assert.Equal(21, stakes.Count);
        foreach (var stake in stakes)
        {
            var box = stake.Node.Parent!.Get<Widget>()!.WorldRect;
            Assert.True(stake.WorldRect.Min.Y >= box.Min.Y + 6,
                $"the stake of {stake.Node.Parent.Name} reaches {box.Min.Y + 6 - stake.WorldRect.Min.Y} units into its box's rim");
        }
    }

    // In a taller window, as at 16:9, the board's heading keeps under the window's top and its bar at its foot.
    private static void BoardMeetsTheEdges(string name)
    {
        var board = World.FindAll<Widget>().Where(widget => widget.Node.ActiveInTree && widget.Node.Path.Contains("panel_derby_bet/"))
            .ToList();
        float below = WindowShapes.Margins(board.First(widget => widget.Node.Name == "Plaque")).Below;
        float above = WindowShapes.Margins(board.First(widget => widget.Node.Path.EndsWith("Group_Bottom/Bar"))).Above;
        Assert.True(below < 40, $"in the {name} the board's heading stands {below} units below the window's top");
        Assert.True(above < 30, $"in the {name} the board's bar stands {above} units above the window's bottom");
    }

    // The Win row and the Quinella grid keep together in any window, as they stand at 16:9; in a taller window they
    // grow as a whole, and the room left is shared above and below them rather than left as a band between.
    private static void BetsKeepTogether(string name)
    {
        var board = World.FindAll<Widget>().Where(widget => widget.Node.ActiveInTree && widget.Node.Path.Contains("panel_derby_bet/"))
            .ToList();
        var (winTop, winFoot) = WindowShapes.Margins(board.First(widget => widget.Node.Name == "Btn_Bet_1"));
        float gridTop = WindowShapes.Margins(board.First(widget => widget.Node.Name == "Btn_Bet_12")).Below;
        float gridFoot = WindowShapes.Margins(board.First(widget => widget.Node.Name == "Btn_Bet_56")).Above;
        float jackpot = WindowShapes.Margins(board.Where(widget => widget.Node.Parent?.Name == "Group_Jp")
            .MaxBy(widget => widget.WorldRect.Width)!).Below + 56;
        float bar = WindowShapes.Margins(board.First(widget => widget.Node.Path.EndsWith("Group_Bottom/Bar"))).Above + 96;
        float window = Screen.Height / Screen.PixelsPerUnit;
        float between = winFoot + gridTop - window;
        Assert.True(between < 40, $"in the {name} the Quinella grid stands {between} units below the Win row");
        if (window < 800)
            return;

        float tall = window - winTop - winFoot;
        Assert.True(tall > 100, $"in the {name} a Win box stands {tall} units tall, as at 16:9");
        float above = winTop - jackpot, below = gridFoot - bar;
        Assert.True(Math.Abs(above - below) < 40, $"in the {name} the bets stand {above} units under the jackpot and {below} above the bar");
    }

    private static void Look(Rig rig, Player player, string screen, Action<string>? check = null) =>
        WindowShapes.Look(Sizes, rig, player, screen, check);
}
