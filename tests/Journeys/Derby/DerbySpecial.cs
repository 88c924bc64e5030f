/*
 * Plays two races in one visit to the derby board, the house's outcome being forced before each.
 * Play sets the mode, BetAndWatch bets and waits until DerbyData holds the result, and Play then
 * checks that data against the texts on screen.
 */
using Game.Project.Derby;
using Game.Project.Player;
using House.Derby;
using static Journeys.Derby.DerbyVisit;

namespace Journeys.Derby;

/// <summary>The special races, forced by the house: the heavenly horse that wins, then a dead heat of the first two.</summary>
public sealed class DerbySpecial : Journey
{
    public override void Play(Rig rig, Player player)
    {
        player.StartAsNewPlayer("Hui");
        Force(rig, RacingMode.GodHorse);
        Enter(player);
        BetAndWatch(player);
        // Index 0 holds the winner, which is number 7 here, one beyond the horses numbered 1 to 6.
        Assert.Equal(7, DerbyData.Current.IngameData.finalRankFromServer[0]);
        Force(rig, RacingMode.DoubleLine);
        player.ExpectText("Heavenly Horse", within: 120);
        player.Shot("heavenly-horse");
        player.ExpectScene("derbybet", within: 120);

        BetAndWatch(player);
        Assert.Equal(DerbyRacingType.DoubleLine, DerbyData.Current.IngameData.racingType);
        player.ExpectText("Dead heat!", within: 120);
        player.Shot("dead-heat");
        // Two visible labels reading exactly "1st" prove the shared place; an ordinary finish
        // would give one.
        Assert.Equal(2, Banners().Count(text => text == "1st"));
        player.ExpectScene("derbybet", within: 120);
    }

    private static void BetAndWatch(Player player)
    {
        // The bet has to wait for the betting state, as the board can also show while betting is
        // closed.
        AwaitState(player, DerbyData.TimesStateBet);
        player.Click("Btn_Bet_1");
        player.ExpectScene("derbyplay", within: 200);
        player.WaitUntil(() => DerbyData.Current.IngameData.isReady, "the result is there");
    }

    private static IEnumerable<string> Banners() =>
        World.FindAll<Game.Gui.Panel.PanelDerbyPlay>().SelectMany(panel => panel.Node.GetAllInChildren<Widgets.Label>())
            .Where(label => label.Node.ActiveInTree).Select(label => label.Text);
}
