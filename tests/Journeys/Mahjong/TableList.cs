/*
 * Checks which tables the list lets a player join, and what it says about the others. Play runs
 * the same two steps twice, once while a race is on and once after moving the clock to its end
 * with the client stopped. OpenTheList checks that the right kind of list is shown, and
 * TryTheTables then goes through sign-up, lock, deposit and gold limit before it leaves for the
 * platform lobby.
 */
using House.Mahjong;

namespace Journeys.Mahjong;

/// <summary>
/// A rich table is locked and offers a deposit; another is signed up for, and the wait cancelled. First during a race,
/// then in the plain list of the pause between two.
/// </summary>
public sealed class TableList : Journey
{
    private static readonly DateTimeOffset EndOfTheRace = Rig.Epoch + new TimeSpan(7, 50, 0);

    public override void Play(Rig rig, Player player)
    {
        player.StartAsNewPlayer();
        OpenTheList(player, isRacing: true);
        Assert.Equal("+20", player.Read("Table2/Score"));
        Assert.Equal((true, false), (player.Sees("Table2/Race"), player.Sees("Table1/Race")));
        TryTheTables(rig, player);

        // TryTheTables ends with gold enough to open Table5. Its second run expects the lock
        // again, so the gold is brought back under 500,000.
        rig.Command("gold 100000");
        rig.StopClient();
        rig.Time.SetUtcNow(EndOfTheRace);
        rig.StartClient();
        player.SignInAgain();
        OpenTheList(player, isRacing: false);
        Assert.False(player.Sees("Table2/Race") || player.Sees("Table2/Score"));
        TryTheTables(rig, player);
    }

    private static void OpenTheList(Player player, bool isRacing)
    {
        player.EnterMahjongLobby();
        Assert.Equal(("Tea House", isRacing), (player.Read("QuickPlay/Table"), player.Sees("Races/Live")));
        player.Click("PickTable");
        // The list has a different root during a race, so the path itself tells which one was
        // built.
        player.Expect(isRacing ? "Racing/Table1" : "Plain/Table1");
        Assert.Equal(isRacing, player.Sees("Racing/Banner"));
        player.Wait(1);
        player.Shot(isRacing ? "racing" : "plain");
    }

    private static void TryTheTables(Rig rig, Player player)
    {
        player.Click("Table3/Join");
        player.ExpectText("Finding Players");
        Assert.Equal(("3000", "500"), (player.Read("Panel_join/Bet"), player.Read("Panel_join/Tai")));
        player.Click("Withdraw");
        // Gives a sign-up that outlived the withdrawal time to seat the player, which the next
        // line would notice.
        player.Wait(10);
        Assert.False(rig.OnHouse((house, me) => house.Get<MahjongFeature>().IsSeated(me)));

        player.Scroll("Table2/Join", -20);
        player.Expect("Table5/Lock");
        player.Expect("Table6/Lock");
        Assert.False(player.Sees("Table4/Lock") || player.Sees("Table7"));
        player.Click("Table5/Join");
        // Worked out from the gold the client holds at this moment: with 100,000 the text asks for
        // 400,000 more.
        player.ExpectText($"You need {500_000 - (long)Game.Project.Player.PlayerData.Instance.Info.Gold:N0} more gold");
        player.Click("Panel_popup/Get Gold");
        player.Expect("panel_deposit");
        player.DismissPopups();

        // More gold opens that table, and closes the beginners'.
        rig.Command("gold 500000");
        player.ExpectGone("Table5/Lock");
        player.Scroll("Table4/Join", -20);
        player.Click("Table1/Join");
        // The 500,000 gold just given is over this table's limit, so joining brings up a notice
        // instead of a search.
        player.ExpectText("up to 200,000 gold");
        player.Click("Confirm");

        player.Click("Back");
        player.ExpectText("Base 30,000 · Tai 5,000 · 1-wind game");
        player.Click("home");
        player.ExpectScene("platformlobby");
        player.DismissPopups();
    }
}
