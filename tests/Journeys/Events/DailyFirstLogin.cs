using Game.Project.Player;
using Journeys.Ui;
using Widgets;

namespace Journeys.Events;

/// <summary>
/// The first lobby of a day opens the calendar, which claims the day by itself; closing it brings the VIP certificate
/// and the event centre in turn. The next day's first visit claims the next day. The calendar fills a 4:3 window as it
/// fills a 16:9 one, its days grown with it, and the certificate grows with a taller window too.
/// </summary>
public sealed class DailyFirstLogin : Journey
{
    public override void Play(Rig rig, Player player)
    {
        player.StartAsNewPlayer(dismissPopups: false);
        player.ExpectText("Today's reward is yours");
        player.Shot("day-one");
        player.Click("Confirm");
        player.Expect("panel_dailyReward/Claimed");
        Assert.Equal(1, PlayerData.Instance.DailyReward.RewardCount);
        player.Click("panel_dailyReward/Close");
        player.ExpectGone("panel_dailyReward/Strip");
        player.DismissPopups();

        rig.OnHouse((_, guest) => guest.VipRank = 2);
        rig.StopClient();
        rig.Time.Advance(TimeSpan.FromDays(1));
        rig.StartClient();
        player.SignInAgain(dismissPopups: false);
        player.ExpectText("Today's reward is yours");
        Assert.Equal(2, PlayerData.Instance.DailyReward.RewardCount);
        player.Click("Confirm");
        player.Shot("day-two");
        WindowShapes.Look([(1024, 768), (1280, 720)], rig, player, "calendar", CalendarFillsTheWindow);
        player.Click("panel_dailyReward/Close");

        // The offer of a first purchase comes between, as the lobby orders its greetings.
        player.Click("Confirm");
        player.Click("Close");
        player.ExpectText("Welcome back, VIP 2!");
        player.Shot("certificate");
        WindowShapes.LookAtDialog(rig, player, "certificate", "panel_vip_certificate", 460, 550);
        player.Click("panel_vip_certificate/Close");
        player.DismissPopups();
    }

    // The calendar's window reaches as near the window's top and foot in a taller window as at 16:9, rather than
    // standing as a 16:9 box, and each day keeps its number at its card's top and its gift below it.
    private static void CalendarFillsTheWindow(string name)
    {
        var parts = World.FindAll<Widget>().Where(widget => widget.Node.ActiveInTree
            && widget.Node.Path.Contains("panel_dailyReward/")).ToList();
        var (below, above) = WindowShapes.Margins(parts.First(widget => widget.Node.Name == "Dialog"));
        Assert.True(below < 160 && above < 160, $"in the {name} the calendar stands {below} units below the top and {above} above the foot");

        var card = parts.First(widget => widget.Node.Name == "Card").WorldRect;
        var number = parts.Single(widget => widget.Node.Name == "DayNumber" && widget.WorldRect.Overlaps(card)).WorldRect;
        var gift = parts.Single(widget => widget.Node.Name == "IconGround" && widget.WorldRect.Overlaps(card)).WorldRect;
        float depth = card.Max.Y - number.Center.Y;
        Assert.True(depth > 0 && depth < 20, $"in the {name} a day's number stands {depth} units below its card's top");
        Assert.True(gift.Min.Y > card.Min.Y && gift.Max.Y < number.Min.Y, $"in the {name} a day's gift leaves its card");
    }
}
