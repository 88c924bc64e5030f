using Game.Project.Player;
using static Journeys.Derby.DerbyVisit;

namespace Journeys.Derby;

/// <summary>
/// The board: a win bet and a quinella, a stake that earns a ticket, the drawer's pages and its handle's arrow turning
/// as it opens and shuts, and a bet too late.
/// </summary>
public sealed class DerbyBet : Journey
{
    public override void Play(Rig rig, Player player)
    {
        player.StartAsNewPlayer("Mei");
        Enter(player);
        player.Expect("Btn_Bet_3");
        AwaitState(player, DerbyData.TimesStateBet);
        player.Shot("board");

        long gold = rig.OnHouse((_, me) => me.Gold);
        // A fiftieth of the gold, 2,000, makes the default stake 10 units.
        player.Click("Btn_Bet_3");
        player.WaitUntil(() => Bets.BetKey2PlayerBet.GetValueOrDefault("3") == 1000, "the win bet is taken");
        player.Click("Btn_ReduceBetValue");
        player.Click("Btn_ReduceBetValue");
        player.Click("Btn_Bet_25");
        player.WaitUntil(() => Bets.BetKey2PlayerBet.GetValueOrDefault("2|5") == 100, "the quinella is taken");
        Assert.Equal(gold - 1100, rig.OnHouse((_, me) => me.Gold));
        player.ExpectText($"{gold - 1100:N0}");
        player.ExpectText("You hold a jackpot ticket for this race.");
        player.Shot("bets");

        player.Click("Handle");
        foreach (var page in new[] { "Favourites", "History", "Rules", "Horses" })
        {
            player.Click(page);
            player.Wait(0.5);
            player.Shot($"drawer-{page.ToLowerInvariant()}");
        }

        // The handle's arrow turned as the drawer came out, to point the way back.
        Assert.Equal(180, ArrowTurn(player), 1);
        player.Click("Handle");
        player.WaitUntil(() => Math.Abs(ArrowTurn(player)) < 1, "the handle's arrow points out again");
        player.Click("Winners");
        player.ExpectText("Nobody has won a race today yet.");
        player.Shot("winners");
        player.Click("Confirm");

        AwaitState(player, DerbyData.TimeStateCountdown);
        player.Click("Btn_Bet_1");
        player.ExpectText("Betting has closed for this race.");
        player.Shot("too-late");
        player.Click("Confirm");
    }

    // How far the handle's arrow is turned from pointing out of the drawer, in degrees.
    private static double ArrowTurn(Player player)
    {
        var turn = player.Expect("Handle/Arrow").Rotation;
        return double.RadiansToDegrees(2 * Math.Acos(Math.Clamp(Math.Abs(turn.W), 0, 1)));
    }
}
