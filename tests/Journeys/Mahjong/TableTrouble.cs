using House.Mahjong;
using Wire;

namespace Journeys.Mahjong;

/// <summary>
/// A table at which little goes as planned: the house overtakes the opening, the player lets the time run out, and
/// nonsense arrives. The tiles on screen stay the house's.
/// </summary>
public sealed class TableTrouble : Journey
{
    private static readonly StackedDeal Deal =
        StackedDeal.Parse("4m/2359m 1479p 147s ESW 12f///N R G B") with { ComputersArePassive = true };

    private static readonly rpc.Rpc[] Nonsense =
    [
        ClientCalls.MJ_ShowAction(3, "{\"a\":"),
        ClientCalls.MJ_ShowAction(9, """{"a":8,"c":11}"""),
        ClientCalls.MJ_ShowAction(3, """{"a":1,"c":12,"p":[]}"""),
        ClientCalls.MJ_Action("""{"1":{"c":12,"1":[11]}}"""),
        ClientCalls.MJ_DealOne(0, 11),
        ClientCalls.MJ_UpdatePlayerInfo(3, "<html>"),
        ClientCalls.MJ_RoundChangePoint("""{"7":[1]}""", "{}"),
    ];

    public override void Play(Rig rig, Player player)
    {
        player.StartAsNewPlayer();
        player.EnterMahjongLobby();
        rig.OnHouse((house, me) =>
        {
            var mahjong = house.Get<MahjongFeature>();
            mahjong.Pace = mahjong.Pace with { FirstOpening = TimeSpan.FromSeconds(8) };
            mahjong.Rig(me, Wind.South, Deal);
        });
        player.SitDownByQuickPlay();

        // Two flowers and the dealer's draw have left the wall, although the opening never got that far.
        player.WaitUntil(() => player.CanClick("Claims/Chow"), "a chow is offered");
        player.ExpectTilesOfHouse(rig);
        Assert.Equal("61", player.Read("TilesLeft"));
        Assert.False(player.Sees("FlowersTitle"));

        // A button that is not on offer does nothing, and a choice that is not made is taken away.
        player.Click("Claims/Win");
        player.Click("Claims/Chow");
        player.Expect("Chows/Chow2");
        player.ExpectGone("Chows/Chow2");
        player.AwaitDiscardTurn();

        foreach (string complaint in new[] { "MJ_", "is not correct", "is not exist" })
            rig.Log.Allow(complaint);

        foreach (var message in Nonsense)
            rig.OnHouse((_, me) => me.Send(message));

        player.Wait(1);
        player.ExpectTilesOfHouse(rig);
        player.Click(player.OwnTile(41));
        player.AwaitDiscardTurn();
        player.ExpectTilesOfHouse(rig);

        // Left alone, the seat goes over to automatic play; it can be taken back.
        player.Click("StopAutoPlay", within: 120);
        player.Expect("AutoPlay");
        player.WaitUntil(() => player.Sees("Dial/Seconds"), "the player is asked again");
        player.ExpectTilesOfHouse(rig);
    }
}
