using System.Numerics;
using Game.Core;
using Game.Project.Player;

namespace Journeys.Mahjong;

/// <summary>
/// A player who comes back from a game short of gold is shown to the deposit list, a beginner only once.
/// </summary>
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
        var seat = ((Target)"QuickPlay").FindSpot()!.Value;
        ComeBackFrom(player, table: 1);
        TakeASeatRightAfterTheGuide(player, seat);
    }

    // A player does not wait for the lobby to be ready: the first press after the deposit list must count.
    private static void TakeASeatRightAfterTheGuide(Player player, Vector2 seat)
    {
        player.ExpectText("take on the bigger tables");
        player.Click("Confirm");
        player.Click("panel_deposit/Close");
        player.Wait(2);
        player.ClickAt(seat, "Take a Seat");
        player.Expect("Withdraw", within: 1);
        player.Click("Withdraw");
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
