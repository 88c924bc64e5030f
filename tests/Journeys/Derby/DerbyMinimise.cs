/*
 * Bets on all six horses, pauses the world in mid-race and resumes it, then follows the player
 * back to the board. The bets and the gold noted before the race are what the later checks compare
 * against, so both are taken before the scene changes.
 */
using Game.Project.Derby;

using Game.Project.Player;
using static Journeys.Derby.DerbyVisit;

namespace Journeys.Derby;

/// <summary>The window is minimised while the race runs: the player is back at the board, the bets stand, and the payout arrives.</summary>
public sealed class DerbyMinimise : Journey
{
    public override void Play(Rig rig, Player player)
    {
        player.StartAsNewPlayer("Bo");
        Force(rig, House.Derby.RacingMode.Normal);
        Enter(player);
        AwaitState(player, DerbyData.TimesStateBet);
        long before = rig.OnHouse((_, me) => me.Gold);

        // A win bet on every horse is paid whoever wins.
        for (int horse = 1; horse <= 6; horse++)
            player.Click($"Btn_Bet_{horse}");
        player.WaitUntil(() => Bets.BetKey2PlayerBet.Count == 6, "six bets are taken");
        // A copy, because the live dictionary is read again after the pause and would otherwise be
        // compared with itself.
        var placed = new Dictionary<string, int>(Bets.BetKey2PlayerBet);
        long staked = Bets.CaculateTotalBet();

        player.ExpectScene("derbyplay", within: 200);
        // Until a RacingMgr exists the count is null, which is not 6, so the wait goes on.
        player.WaitUntil(() => World.Find<RacingMgr>()?.ranking.Count == 6, "the race is under way", within: 60);
        player.Wait(3);
        World.Current.SetPaused(true);
        player.Wait(2);
        World.Current.SetPaused(false);

        player.ExpectScene("derbybet", within: 30);
        player.WaitUntil(() => Bets.BetKey2PlayerBet.Count == 6, "the bets of the running race are shown again", within: 30);
        Assert.Equal(placed, Bets.BetKey2PlayerBet);
        player.ExpectText("Betting is closed. The next race opens in");
        player.Shot("back-at-the-board");

        AwaitState(player, DerbyData.TimesStateBet);
        long after = rig.OnHouse((_, me) => me.Gold);
        // The gold was read before the bets, so before less staked is what a race without a payout
        // would leave. With 100,000 before and 6,000 staked, 94,000 fails and 94,001 passes.
        Assert.True(after > before - staked, $"the race paid nothing: {before} before, {staked} staked, {after} after");
        player.ExpectText($"{after:N0}");
        player.Shot("paid");
    }
}
