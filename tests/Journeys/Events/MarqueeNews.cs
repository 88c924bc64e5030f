using Game.Project.Manager;
using Game.Project.Player;
using Wire;

namespace Journeys.Events;

/// <summary>News scrolls in the lobby and in a sub-screen's header; a jackpot line waits for its jackpot.</summary>
public sealed class MarqueeNews : Journey
{
    private const string Announcement =
        """[{"1":8,"21":1,"28":3,"10":{"11":2,"12":"The jackpot has reached 50,000!","13":[5]}}]""";

    public override void Play(Rig rig, Player player)
    {
        player.StartAsNewPlayer();
        player.ExpectText("Welcome to Jade Lantern! The tea is hot and the tables are open.");
        player.Wait(5);
        player.Shot("welcome");

        SetJackpot(rig, 49_000);
        rig.OnHouse((_, guest) => guest.Send(ClientCalls.RecvChat(Announcement)));
        player.Wait(30);
        Assert.Equal(1, MarqueeManager.Instance.Count());
        SetJackpot(rig, 50_000);
        player.ExpectText("The jackpot has reached 50,000!");

        player.Click("store");
        rig.Command("notice Fresh goods arrive at midnight.");
        player.ExpectText("Fresh goods arrive at midnight.");
        player.Wait(3);
        player.Shot("header");
        player.Click("Back");

        // The scripts also name the rankings, and the bar has fetched the missions.
        Assert.Equal([3406, 3407, 3408], PlayerData.Instance.PlayerRanking.GetRankingNameIdByGame(1));
        Assert.Equal(5, PlayerData.Instance.DailyMission.GetSortedList().Count);
    }

    private static void SetJackpot(Rig rig, int jackpot) => rig.OnHouse((_, guest) =>
        guest.Send(ClientCalls.PlayerGamePlatformLobbyClientCmd(3, [], [$$"""{"3":[3,0,{{jackpot}}]}"""])));
}
