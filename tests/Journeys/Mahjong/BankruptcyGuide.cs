using Game.Core;
using Game.Project.Player;

namespace Journeys.Mahjong;

/// <summary>A player who comes back from a game short of gold is shown to the deposit list, a beginner only once.</summary>
public sealed class BankruptcyGuide : Journey
{
    public override void Play(Rig rig, Player player)
    {
        player.StartAsNewPlayer();
        player.EnterMahjongLobby();

        ComeBackFrom(player, table: 1);
        FollowTheGuide(player, "take on the bigger tables");
        ComeBackFrom(player, table: 1);
        ComeBackFrom(player, table: 4);
        ComeBackFrom(player, table: 5);
        FollowTheGuide(player, "30,000 / 5,000 table");
        ComeBackFrom(player, table: 1);
        FollowTheGuide(player, "take on the bigger tables");
    }

    // The lobby checks each time it comes into view. A guide that is not due would block the next way out.
    private static void ComeBackFrom(Player player, uint table)
    {
        player.Click("PickTable");
        player.Expect("Table1");
        ClientPrefs.ShowBankruptcyGuide = 1;
        PlayerData.Instance.SignUpInfo.LatestSignUpTableId = table;
        player.Click("Back");
    }

    private static void FollowTheGuide(Player player, string text)
    {
        player.ExpectText(text);
        player.Click("Confirm");
        player.Expect("panel_deposit");
        player.DismissPopups();
        Assert.False(PlayerData.Instance.MjLobbyPopupManager.Processing);
    }
}
