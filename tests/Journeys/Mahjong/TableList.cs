using House.Mahjong;

namespace Journeys.Mahjong;

/// <summary>A rich table is locked and offers a deposit; another is signed up for, and the wait cancelled.</summary>
public sealed class TableList : Journey
{
    public override void Play(Rig rig, Player player)
    {
        player.StartAsNewPlayer();
        player.EnterMahjongLobby();
        Assert.Equal("Tea House", player.Read("QuickPlay/Table"));

        player.Click("PickTable");
        player.Click("Table3/Join");
        player.ExpectText("Finding Players");
        Assert.Equal(("3000", "500"), (player.Read("Panel_join/Bet"), player.Read("Panel_join/Tai")));
        player.Click("Withdraw");
        player.Wait(10);
        Assert.False(rig.OnHouse((house, me) => house.Get<MahjongFeature>().IsSeated(me)));

        player.Scroll("Table2/Join", -20);
        player.Expect("Table5/Lock");
        Assert.False(player.Sees("Table4/Lock"));
        player.Click("Table5/Join");
        player.ExpectText("You need 400,000 more gold");
        player.Click("Panel_popup/Get Gold");
        player.Expect("panel_deposit");
        player.DismissPopups();

        // More gold opens that table, and closes the beginners'.
        rig.Command("gold 500000");
        player.ExpectGone("Table5/Lock");
        player.Scroll("Table4/Join", -20);
        player.Click("Table1/Join");
        player.ExpectText("up to 200,000 gold");
        player.Click("Confirm");

        player.Click("Back");
        player.ExpectText("Base 30,000 · Tai 5,000 · 1-wind game");
        player.Click("home");
        player.ExpectScene("platformlobby");
        player.DismissPopups();
    }
}
