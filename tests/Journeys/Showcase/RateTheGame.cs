using Game.Project.Player;
using House.Platforms;

namespace Journeys.Showcase;

/// <summary>
/// After play the mahjong lobby invites to a rating: in the store, and the next day on the fan page. The rankings come
/// after it in the lobby's queue.
/// </summary>
public sealed class RateTheGame : Journey
{
    public override void Play(Rig rig, Player player)
    {
        player.StartAsNewPlayer();
        PlayAndReturn(rig, player);
        player.ExpectText("Enjoying Your Stay?");
        long gold = (long)PlayerData.Instance.Info.Gold;
        player.Click("Rate Us");
        player.ExpectGone("panel_evaluation");
        player.Click("UiRankingPopup/Close");
        player.ExpectText($"{gold + 5000}");
        Assert.EndsWith("/pages/rate.html", Assert.Single(rig.Outside.Pages));

        rig.StopClient();
        rig.Time.Advance(TimeSpan.FromDays(1));
        rig.StartClient();
        player.SignInAgain();
        PlayAndReturn(rig, player);
        player.ExpectText("Visit Our Page");
        player.Click("panel_evaluation/Close");
        player.ExpectGone("panel_evaluation");
        player.Click("UiRankingPopup/Close");
        player.ExpectGone("UiRankingPopup");
        Assert.False(PlayerData.Instance.MjLobbyPopupManager.Processing);
    }

    private static void PlayAndReturn(Rig rig, Player player)
    {
        for (int hand = 0; hand < 2; hand++)
            rig.OnHouse(
                (house, guest) => house.Events.Publish(new RoundPlayed(guest, Platform.Mahjong, Won: false, 0)));

        player.EnterMahjongLobby(dismissPopups: false);
        player.DeclineDailyOffer();
    }
}
