using Game.Project.Player;

namespace Journeys.Events;

/// <summary>
/// The first lobby of a day opens the calendar, which claims the day by itself; closing it brings the VIP certificate
/// and the event centre in turn. The next day's first visit claims the next day.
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
        player.Click("panel_dailyReward/Close");

        // The offer of a first purchase comes between, as the lobby orders its greetings.
        player.Click("Confirm");
        player.Click("Close");
        player.ExpectText("Welcome back, VIP 2!");
        player.Shot("certificate");
        player.Click("panel_vip_certificate/Close");
        player.DismissPopups();
    }
}
