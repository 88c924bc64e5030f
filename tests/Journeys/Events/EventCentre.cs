using Game.Project.Manager;
using Game.Project.Player;

namespace Journeys.Events;

/// <summary>
/// A staged event's gift is claimed and its bar moves on; an advert's link opens the shop; the reminders are scheduled
/// while the game is minimised, and cancelled when it comes back.
/// </summary>
public sealed class EventCentre : Journey
{
    // The road of March 2027, when the journeys begin.
    private const int LanternRoad = 50014;

    private static EventInfo Events => PlayerData.Instance.EventInfo;

    public override void Play(Rig rig, Player player)
    {
        player.StartAsNewPlayer();
        rig.Command("deed 6 4");

        // The list that the lobby's greeting fetched is kept for a minute.
        player.Wait(61);
        player.Click("panel_title_bar/activities");
        player.Click("The Lantern Road");
        player.Expect("Staged/Gift/Ready");
        player.Shot("staged");
        Assert.Equal(0, Events.PlayerEventList[LanternRoad].status);

        player.Click("Staged/Claim");
        player.Click("panel_getoneitem/Confirm");
        player.WaitUntil(() => Events.PlayerEventList[LanternRoad].status == 1, "the first stage is claimed");
        player.Expect("Staged/Gift/Got");
        player.Shot("claimed");

        player.Click("Tea House Welcome");
        player.Shot("advert");
        player.Click("Advert/Go");
        player.Expect("panel_store/Goods");
        player.Shot("shop");
        player.Click("panel_Title/Back");
        player.ExpectGone("panel_store/Goods");

        rig.Client.World.SetPaused(true);
        Assert.NotEmpty(rig.Outside.Reminders);
        Assert.Equal([.. rig.Outside.Reminders.Keys], NotificationManager.Instance.Scheduled);
        var (reminder, message) = rig.Outside.Reminders.First();
        rig.Outside.ShowUnanswered(reminder);
        player.ExpectText(message, within: 60);
        player.Shot("reminder");
        rig.Client.World.SetPaused(false);
        Assert.Empty(rig.Outside.Reminders);
        Assert.True(rig.Outside.CancelledReminders > 0);
        Assert.Empty(NotificationManager.Instance.Scheduled);
    }
}
