using Game.Project.Player;

namespace Journeys.Events;

/// <summary>A staged event's gift is claimed and its bar moves on; an advert's link opens the shop.</summary>
public sealed class EventCentre : Journey
{
    private const int LanternRoad = 5;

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

        player.Click("Welcome to the Teahouse");
        player.Shot("advert");
        player.Click("Advert/Go");
        player.Expect("panel_store/Goods");
        player.Shot("shop");
        player.Click("panel_Title/Back");
        player.ExpectGone("panel_store/Goods");
    }
}
