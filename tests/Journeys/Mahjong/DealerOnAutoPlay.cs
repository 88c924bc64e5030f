using Game.Project.Definition;
using House.Mahjong;

namespace Journeys.Mahjong;

/// <summary>
/// A dealer whose first discard was automatic gets the table's full time for the next, not the first one's short time.
/// </summary>
public sealed class DealerOnAutoPlay : Journey
{
    private static readonly StackedDeal Loose =
        StackedDeal.Parse("147p 147s 369p ESWNRGB 9m////1m 2m 3m 4m") with { ComputersArePassive = true };

    public override void Play(Rig rig, Player player)
    {
        player.StartAsNewPlayer();
        player.EnterMahjongLobby();
        rig.OnHouse((house, me) => house.Get<MahjongFeature>().Rig(me, Wind.East, Loose));
        player.SitDownByQuickPlay();

        player.Expect("Dice");
        player.Click("AutoPlay");
        player.WaitUntil(() => Discards() == 1, "the first discard is made");
        player.Click("StopAutoPlay");
        player.AwaitDiscardTurn();
        player.Wait(MjDefine.FIRST_ACTION_TIMEOUT + 2);
        player.Click(player.OwnTile(14));

        player.WaitUntil(() => Discards() == 2, "the discard is taken", within: 1);

        int Discards() =>
            rig.OnHouse((house, me) => house.Get<MahjongFeature>().TableOf(me)!.Round.Hands[Wind.East].Discards.Count);
    }
}
