/*
 * Stacks the player's deal and joins a table that offers the change card. The link is cut while
 * the offer is open, so the answer goes to the offer shown after the reconnect. The hand at the
 * house is compared before and after.
 */
using House.Mahjong;

namespace Journeys.Mahjong;

/// <summary>A table with the change card swaps tiles of the deal, and the right tile is discarded afterwards.</summary>
public sealed class ChangeCard : Journey
{
    /// <summary>
    /// Tile 11 is 1m, the first of the stacked deal; the swap has to leave it in the hand.
    /// </summary>
    private const uint Kept = 11;

    public override void Play(Rig rig, Player player)
    {
        player.StartAsNewPlayer();
        player.EnterMahjongLobby();
        rig.OnHouse((house, me) =>
            house.Get<MahjongFeature>().Rig(me, Wind.East, StackedDeal.Parse("123789m 1259p 36s ESWNR")));
        player.Click("PickTable");
        player.Click("Table3/Join");

        player.Expect("ChangeCard/yes", within: 60);
        player.Shot("offer");
        rig.CutLink();
        player.ExpectGone("ChangeCard/yes");
        // Sorted, so that a mere change of order does not pass for a swap.
        var dealt = AtHouse(hand => hand.Standing.Order().ToList());
        player.Click("ChangeCard/yes");
        player.AwaitDiscardTurn();
        player.ExpectTilesOfHouse(rig);
        Assert.NotEqual(dealt, AtHouse(hand => hand.Standing.Order().ToList()));

        player.Click(player.OwnTile(Kept));
        player.ExpectTilesOfHouse(rig);
        Assert.Equal(Kept, (uint)AtHouse(hand => hand.Discards[0].Tile));

        T AtHouse<T>(Func<Hand, T> read) =>
            rig.OnHouse((house, me) => read(house.Get<MahjongFeature>().TableOf(me)!.Round.Hands[Wind.East]));
    }
}
