/*
 * Plays two prepared hands to the final settlement and breaks the connection at each stage on the
 * way. Cut drops the link and waits, through AwaitRebuild, until a snapshot has come; Restart
 * starts the client anew and signs in straight to the table. After either, the journey waits for
 * the same button or stage to return, and at some points compares the tiles too, before it answers
 * and moves on.
 */
using House.Mahjong;

namespace Journeys.Mahjong;

/// <summary>
/// The link is cut, or the client restarted, at each stage of a game from the opening to the final settlement. What
/// was on show comes back and can be answered.
/// </summary>
public sealed class ReconnectAtEveryStage : Journey
{
    /// <summary>
    /// Sixteen tiles that lack one: a 1m turns 23m into 123m and completes the hand.
    /// </summary>
    private const string Waiting = "23m 123p 456p 123s 456s 99s";

    /// <summary>
    /// The parts between slashes go to the seats from East on, so the player, rigged as South, gets
    /// the second. The 1m in East's part is the tile that wins.
    /// </summary>
    private static readonly StackedDeal WonOnDiscard =
        StackedDeal.Parse($"1m/{Waiting}/1f") with { ComputersArePassive = true };

    private static readonly StackedDeal DealtWin =
        StackedDeal.Parse($"/{Waiting} 1m") with { ComputersArePassive = true };

    public override void Play(Rig rig, Player player)
    {
        player.StartAsNewPlayer();
        player.EnterMahjongLobby();
        rig.OnHouse((house, me) => house.Get<MahjongFeature>().Rig(me, Wind.South, WonOnDiscard, DealtWin));
        player.SitDownByQuickPlay();

        player.Expect("Dice");
        Cut();
        player.ExpectTilesOfHouse(rig);
        AwaitButton("Claims/Win");
        Cut();
        // The button must be gone just after the rebuild; otherwise the next wait could be met by
        // the old button and would not show that the offer came back.
        Assert.False(player.CanClick("Claims/Win"));
        AwaitButton("Claims/Win");
        player.ExpectTilesOfHouse(rig);
        player.Click("Claims/Win");

        AwaitStage(TableStage.Won);
        Cut();
        AwaitStage(TableStage.Revealed);
        player.Wait(0.5);
        // Taken before the next cut and compared after two cuts and a restart, so the revealed
        // hands must survive all three.
        string revealed = TableTiles.OnScreen();
        Cut();
        AwaitButton("RoundSettlement/Continue");
        Cut();
        Assert.False(player.Sees("RoundSettlement/Continue"));
        AwaitButton("RoundSettlement/Continue");
        Restart();
        AwaitButton("RoundSettlement/Continue");
        Assert.Equal(revealed, TableTiles.OnScreen());
        player.Shot("round settlement");
        player.Click("RoundSettlement/Continue");

        // The second hand is complete as dealt, so the win is offered without a discard; the
        // longer limit leaves time for the new deal.
        player.Click("Claims/Win", within: 60);
        player.Click("RoundSettlement/Continue");
        AwaitButton("TotalSettlement/Leave");
        Cut();
        AwaitButton("TotalSettlement/Leave");

        // The window's own countdown starts anew, as the house's does.
        player.Wait(5);
        Assert.True(player.CanClick("TotalSettlement/Leave"));
        Restart();
        player.Click("TotalSettlement/Leave");
        player.ExpectScene("lobby");
        player.DismissPopups();
        Assert.Equal($"{rig.OnHouse((_, me) => me.Gold)}", player.Read("Gold/Amount"));

        void AwaitButton(string button) => player.WaitUntil(() => player.CanClick(button), $"{button} takes a click");

        // Without a table the stage is null, which equals no stage, so the wait goes on.
        void AwaitStage(TableStage stage) => player.WaitUntil(
            () => rig.OnHouse((house, me) => house.Get<MahjongFeature>().TableOf(me)?.Stage) == stage,
            $"the table's stage is {stage}");

        void Cut() => player.AwaitRebuild(rig.CutLink);

        void Restart()
        {
            rig.RestartClient();
            player.SignInAgain("play", dismissPopups: false);
        }
    }
}
