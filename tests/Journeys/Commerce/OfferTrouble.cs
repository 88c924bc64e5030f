using Game.Gui.Component;
using Game.Project.Manager;
using Game.Project.Player;
using OrvexStack;

namespace Journeys.Commerce;

/// <summary>
/// An offer in a popup queue lets that go on however it ends, and a busy store never keeps the input.
/// </summary>
public sealed class OfferTrouble : Journey
{
    private static PlatformLobbyPopupManager Queue => PlayerData.Instance.PlatformLobbyPopupManager;

    public override void Play(Rig rig, Player player)
    {
        rig.Log.Allow("cannot be read");
        player.StartAsNewPlayer();

        // The promotion, outside the mahjong lobby.
        Queue.Enqueue(LuckyDeposit.Instance.ShowLuckyDeposit);
        Queue.ProcessQueue();
        player.Expect("panel_event_deposit/Buy");
        Assert.True(Queue.Processing);
        player.Click("panel_event_deposit/Close");
        player.WaitUntil(() => !Queue.Processing);

        // An unreadable reply comes before the house's own.
        Queue.Enqueue(LuckyDeposit.Instance.ShowLuckyDeposit);
        Queue.ProcessQueue();
        new ReplyLuckyDeposit().Invoke("{");
        Assert.False(Queue.Processing);
        Assert.Empty(LockManager.Instance.Keys);

        // A product is pressed while billing still fetches another list.
        player.Click("panel_title_bar/plus");
        player.Expect("NT 30");
        player.Wait(1);
        var buy = QVUIEventListener.Get(player.Expect("panel_deposit/Buy"));
        BillingManager.Instance.RequestProductListFromServer();
        buy.onClick!(buy.Node);
        Assert.DoesNotContain(
            LockManager.Instance.Keys, held => held.EndsWith(LockKey.DEPOSIT_RPC, StringComparison.Ordinal));
        player.Wait(1);
        player.Click("panel_deposit/Close");
        player.ExpectGone("panel_deposit/Banner");

        // So is the lucky offer.
        rig.Command("lucky 1");
        LuckyDeposit.Instance.ShowLuckyDeposit();
        var lucky = player.Expect("panel_lucky_deposit/Buy").Get<Widgets.Button>()!;
        player.Wait(1);
        BillingManager.Instance.RequestProductListFromServer();
        lucky.OnClick();
        Assert.DoesNotContain(
            LockManager.Instance.Keys, held => held.EndsWith(LockKey.LUCKY_DEPOSIT_RPC, StringComparison.Ordinal));

        // The list that billing fetched opens the gold on sale.
        player.Click("panel_deposit/Close");
        player.Click("panel_lucky_deposit/Close");
        player.ExpectGone("panel_lucky_deposit/Buy");
    }
}
