using Game.Project.Derby;

using Game.Project.Player;
using static Journeys.Derby.DerbyVisit;

namespace Journeys.Derby;

/// <summary>A race end to end: bets, the gates, the run with its live ranking, the flash, the slow replay, the settlement, and the board again with the bets repeated.</summary>
public sealed class DerbyRace : Journey
{
    public override void Play(Rig rig, Player player)
    {
        player.StartAsNewPlayer("Lin");
        Force(rig, House.Derby.RacingMode.Normal);
        Enter(player);
        AwaitState(player, DerbyData.TimesStateBet);
        player.Click("Btn_Bet_1");
        player.Click("Btn_Bet_4");
        player.Click("Btn_Bet_14");
        player.WaitUntil(() => Bets.BetKey2PlayerBet.Count == 3, "three bets are taken");
        var placed = new Dictionary<string, int>(Bets.BetKey2PlayerBet);
        player.Click("Sprite_T_AutoBet_Right");
        player.WaitUntil(() => Bets.AutoBetCount == 20, "the auto-bet is set");

        player.ExpectScene("derbyplay", within: 200);
        player.Wait(4);
        player.Shot("opening");
        player.WaitUntil(() => World.Find<RacingMgr>()?.ranking.Count == 6, "the race is under way", within: 60);
        var watch = RaceWatch.Start();
        player.Wait(8);
        player.Shot("running");
        player.WaitUntil(() => DerbyData.Current.IngameData.rank2HorseNum.Count == 6, "the live ranking is drawn", within: 60);
        player.Wait(10);
        player.Shot("final-stretch");
        player.Expect("Replay", within: 90);
        player.Shot("replay-sign");
        watch.Check("16:9");
        player.WaitUntil(() => Clock.Scale < 1, "the slow replay", within: 30);
        double slowFrom = Clock.UnscaledTime;
        player.Shot("slow-replay");

        // Put back before the line, the heads must not be heard crossing it on the way, or the replay is cut short.
        player.WaitUntil(() => Clock.Scale >= 1, "the end of the slow replay", within: 60);
        Assert.True(Clock.UnscaledTime - slowFrom >= 4, $"the slow replay lasted {Clock.UnscaledTime - slowFrom:F1} s");
        player.Expect("panel_derby_settle/End", within: 120);
        player.Shot("settlement");
        player.ExpectScene("derbybet", within: 60);
        AwaitState(player, DerbyData.TimesStateBet);
        player.WaitUntil(() => Bets.BetKey2PlayerBet.Count == 3, "the auto-bet repeats the bets", within: 10);
        Assert.Equal(placed, Bets.BetKey2PlayerBet);
        Assert.Equal(19, Bets.AutoBetCount);
        long gold = rig.OnHouse((_, me) => me.Gold);
        player.ExpectText($"{gold:N0}");
        player.Shot("next-race");
    }
}
