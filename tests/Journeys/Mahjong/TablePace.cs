using House.Mahjong;

namespace Journeys.Mahjong;

/// <summary>The house waits for the whole opening, even one with many flowers, and not much longer.</summary>
public sealed class TablePace : Journey
{
    private const double LeastSlack = 1;
    private const double MostSlack = 4;

    // The flowers of the dealer's deal are replaced by the tiles that complete it.
    private static readonly StackedDeal ManyFlowers =
        StackedDeal.Parse("123f 123p 456p 123s 456s 99s/4f/5f/6f/123m");

    public override void Play(Rig rig, Player player)
    {
        player.StartAsNewPlayer();
        player.EnterMahjongLobby();
        rig.OnHouse((house, me) => house.Get<MahjongFeature>().Rig(me, Wind.East, ManyFlowers, ManyFlowers));
        player.SitDownByQuickPlay();

        for (int hand = 0; hand < 2; hand++)
        {
            player.Expect("Prepare");
            var openingEnd = rig.Time.GetUtcNow();
            player.ExpectGone("Prepare");
            Assert.InRange((rig.Time.GetUtcNow() - openingEnd).TotalSeconds, LeastSlack, MostSlack);
            player.Click("Claims/Win");
            player.Click("RoundSettlement/Continue");
        }
    }
}
