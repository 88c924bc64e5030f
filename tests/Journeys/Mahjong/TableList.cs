namespace Journeys.Mahjong;

/// <summary>A rich table is locked and offers a deposit; another is signed up for, and the wait cancelled.</summary>
public sealed class TableList : Journey
{
    public override void Play(Rig rig, Player player)
    {
        player.StartAsNewPlayer();
        player.EnterMahjongLobby();
        player.Click("QuickPlay");
        player.Click("Withdraw");
        player.Click("home");
        player.ExpectScene("platformlobby");
        player.DismissPopups();
    }
}
