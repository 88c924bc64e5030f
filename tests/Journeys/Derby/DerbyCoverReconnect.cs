using Game.Core.Scene;
using Game.Gui.Panel;
using Game.Project.Derby;
using Game.Project.Manager;
using Game.Project.Player;
using static Journeys.Derby.DerbyVisit;

namespace Journeys.Derby;

/// <summary>
/// Each screen that covers the betting board rides out a lost link and a sign-in in the background, while betting is
/// open and while a race is run: once it is closed the board is back at full size and takes a click.
/// </summary>
public sealed class DerbyCoverReconnect : Journey
{
    // Screens opened by name are those the board has no button for.
    private static readonly (string Opener, string Closer)[] Covers =
    [
        ("Btn_messageboard", "panel_platform_messageboard/Close"), ("btn_player_info", "panel_Title/Back"),
        ("Btn_rank", "panel_Title/Back"), ("@mission", "panel_mission/Close"),
    ];

    public override void Play(Rig rig, Player player)
    {
        player.StartAsNewPlayer("Bo");
        Enter(player);
        AwaitState(player, DerbyData.TimesStateBet);
        CoverEach(rig, player, "betting");

        player.Click("Lobby");
        player.ExpectScene("platformlobby");
        EnterDuringTheRace(rig, player);
        CoverEach(rig, player, "waiting");
    }

    private static void CoverEach(Rig rig, Player player, string stage)
    {
        foreach (var (opener, closer) in Covers)
        {
            if (opener.StartsWith('@'))
                SceneManager.Instance.CurScene!.CheckQueueAndSwitchSubScene(opener[1..]);
            else
                player.Click(opener);

            player.Wait(1);
            Assert.Equal(Vector3.Zero, Board.Scale);
            rig.CutLink();
            player.Wait(0.2);
            player.WaitUntil(() => !LoginManager.Instance.IsOffLineMode && !player.Reads("Reconnecting..."), "the client is back");
            player.Wait(1);
            player.Shot($"{stage}-{opener}-after-sign-in");
            player.Click(closer);

            player.Wait(1);
            player.DismissPopups();
            Assert.True(Board.Scale == Vector3.One, $"{opener} ({stage}) left the board at {Board.Scale}");
            player.Click("btn_player_info");
            player.Wait(1);
            player.Click("panel_Title/Back");
            player.Wait(1);
        }
    }

    private static Node Board => World.Find<PanelDerbyBet>(includeInactive: true)!.Node;
}
