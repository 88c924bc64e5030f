using Game.Project.Manager;
using Game.Scene;

namespace Journeys.Mahjong;

/// <summary>"Play again" starts a session of its own, and a refusal of it leads back to the lobby.</summary>
public sealed class PlayAgainTrouble : Journey
{
    /// <summary>The player does nothing, so the house plays the whole game for them.</summary>
    private const double GameSeconds = 1800;

    public override void Play(Rig rig, Player player)
    {
        player.StartAsNewPlayer();
        player.EnterMahjongLobby();
        player.SitDownByQuickPlay();
        player.Click("TotalSettlement/Again", GameSeconds);
        player.Expect("Withdraw");
        Assert.True(BoardManager.Instance.Node.Active);

        // The last game's players and figures leave with it; the table waits empty.
        Assert.DoesNotContain(
            new[] { "Seat_main", "Seat_right", "Seat_opposite", "Seat_left", "Stakes", "TilesLeft" },
            name => player.Sees(name));
        player.Shot("finding-players");

        player.WaitUntil(() => BoardManager.Instance.IsDiceEnd, "the next game has begun", GameSeconds);
        player.Expect("Seat_opposite/Nickname");
        player.Expect("Stakes");
        player.Expect("TotalSettlement/Again", GameSeconds);
        rig.Command("gold 300000");
        player.Click("TotalSettlement/Again");
        player.ExpectText("outside this table's limits");
        player.Click("Confirm");
        player.ExpectScene(SceneNameDefine.MAIN_SCENE_LOBBY);
        player.DismissPopups();

        // Cancelling a later sign-up has nothing to do with the refused one: the list stays open.
        player.Click("PickTable");
        player.Click("Table2/Join");
        player.Click("Withdraw");
        player.Wait(5);
        player.Click("Back");
        player.Expect("QuickPlay");
    }
}
