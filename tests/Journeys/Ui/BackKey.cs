using Game.Core.Gui.Interface;
using Game.Core.Gui.Panel;
using Widgets;

namespace Journeys.Ui;

/// <summary>
/// Escape is the phone's back key. In the main lobby, and over whatever it opens, it asks whether to leave, unless a
/// system message is showing already; a page shown in the game, the friends list, the message board and the event
/// centre close on it; in the mahjong lobby, over what that opens, and at the table it does nothing. Every screen still
/// takes clicks afterwards.
/// </summary>
public sealed class BackKey : Journey
{
    private const string QuitQuestion = "Leave Jade Lantern?";

    private static readonly string[] TitleBarDoors =
        ["store", "item", "transfer", "prepaid", "mission", "vip", "mail", "ranking", "plus"];

    private static readonly string[] MenuDoors = ["Settings", "Daily Reward", "Missions"];

    // Pages shown in the game, the friends list, the message board and the event centre take the key for themselves.
    private static readonly string[][] OwnBackKeys =
    [
        ["menu", "News"], ["menu", "Treasure Hunt"], ["panel_title_bar/friend"], ["panel_title_bar/messageboard"],
        ["panel_title_bar/activities"],
    ];

    private static readonly string[] MahjongLobbyDoors = ["PickTable", "Races"];

    public override void Play(Rig rig, Player player)
    {
        player.StartAsNewPlayer();
        AsksToLeave(player);
        foreach (string door in TitleBarDoors)
            AsksToLeaveFrom(player, [$"panel_title_bar/{door}"]);

        foreach (string door in MenuDoors)
            AsksToLeaveFrom(player, ["menu", door]);

        AsksToLeaveFrom(player, ["menu"], closer: "Home");
        AsksToLeaveFrom(player, ["Side/Relief"]);

        // While the question shows, the key does not ask it again.
        player.Press(Key.Escape);
        player.ExpectText(QuitQuestion);
        player.Wait(1);
        player.Press(Key.Escape);
        player.Wait(1);
        Assert.Single(Survey.VisibleWidgets(), widget => (widget as Label)?.Text == QuitQuestion);
        player.Click("Cancel");
        player.ExpectGone(QuitQuestion);

        foreach (string[] clicks in OwnBackKeys)
            ClosesOnIt(player, clicks);

        player.EnterMahjongLobby();
        DoesNothing(player, []);
        foreach (string door in MahjongLobbyDoors)
        {
            var before = ActivePanels();
            player.Click(door);
            Settle(player);
            DoesNothing(player, before);
            BackTo(player, "PickTable");
        }

        player.SitDownByQuickPlay();
        player.Expect("Buttons/AutoPlay", within: 60);
        DoesNothing(player, []);
    }

    // The loading covers come and go by themselves.
    private static List<PanelBase> ActivePanels() =>
        World.FindAll<PanelBase>().Where(panel => panel.IsActive && panel is not ILoadingBehavior).ToList();

    private static List<PanelBase> Opened(List<PanelBase> before) =>
        ActivePanels().Except(before).ToList();

    private static void AsksToLeaveFrom(Player player, string[] clicks, string? closer = null)
    {
        var before = ActivePanels();
        foreach (string click in clicks)
            player.Click(click);

        Settle(player);
        AsksToLeave(player, before);
        if (closer != null)
            player.Click(closer);

        BackTo(player, "panel_title_bar/menu");
    }

    // Until what opened has come in: no tween or appearance holds the input.
    private static void Settle(Player player)
    {
        player.Wait(1.5);
        player.WaitUntil(
            () => !InputLocks.Held().Any(key => key.Contains("Tween") || key.StartsWith("Appearing")), "what opened has come in");
    }

    private static void ClosesOnIt(Player player, string[] clicks)
    {
        var before = ActivePanels();
        foreach (string click in clicks)
            player.Click(click);

        Settle(player);
        var opened = Opened(before);
        player.Press(Key.Escape);
        player.WaitUntil(() => !opened.Any(panel => panel.IsActive), $"{clicks[^1]} closes");
        Assert.False(player.Reads(QuitQuestion));
        BackTo(player, "panel_title_bar/menu");
    }

    private static void AsksToLeave(Player player, List<PanelBase>? before = null)
    {
        var opened = Opened(before ?? []);
        player.Press(Key.Escape);
        player.ExpectText(QuitQuestion);
        player.Click("Cancel");
        player.ExpectGone(QuitQuestion);
        StillOpen(opened);
    }

    private static void DoesNothing(Player player, List<PanelBase> before)
    {
        var opened = Opened(before);
        player.Press(Key.Escape);
        player.Wait(1);
        Assert.False(player.Reads(QuitQuestion));
        StillOpen(opened);
    }

    private static void StillOpen(List<PanelBase> opened)
    {
        var closed = opened.Where(panel => !panel.IsActive).Select(panel => panel.Node.Name).ToList();
        Assert.True(closed.Count == 0, $"Escape closed {string.Join(", ", closed)}");
    }

    // The screen's own way back, or the popups' close buttons, until the screen takes clicks again.
    private static void BackTo(Player player, string home)
    {
        for (int step = 0; step < 5 && !player.CanClick(home); step++)
        {
            if (player.CanClick("panel_Title/Back"))
                player.Click("panel_Title/Back");
            else if (player.CanClick("Back"))
                player.Click("Back");
            else
                player.DismissPopups();
        }

        player.WaitUntil(() => player.CanClick(home), $"{home} takes clicks again");
    }
}
