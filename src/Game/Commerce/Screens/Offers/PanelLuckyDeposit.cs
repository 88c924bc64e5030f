/*
 * Presents the offer held by LuckyDeposit and sells it. Fill writes the gold and the price and
 * starts the countdown, and ClickButton locks the screen and asks billing for the purchase. Either
 * the purchase reply or the end of the time then shows a message whose button closes the
 * sub-scene. On closing, RunCloseCb lets the lobby's popups resume.
 */
namespace Game.Gui.Panel;

/// <summary>The personal offer: its gold, its price and the time that is left.</summary>
public sealed class PanelLuckyDeposit()
    : OfferPanel(LockKey.JOIN_BOARD_TWEEN, LockKey.LUCKY_DEPOSIT_POPUP, LockScope.UI | LockScope.SystemUI)
{
    [Bind] private Label _iconGold = null!;
    [Bind] private Label _gold = null!;
    [Bind] private Label _price = null!;
    [Bind] private Label _info = null!;
    [Bind] private Label _timerCaption = null!;

    private static LuckyDeposit Offer => LuckyDeposit.Instance;

    public void ClickButton()
    {
        if (!TakeClick() || Offer.DesignData is not { } offer)
            return;

        LockManager.Instance.LockAll(LockKey.LUCKY_DEPOSIT_RPC);
        DepositManager.Instance.AskBilling(billing => billing.PurchaseLuckyDeposit(offer.sdk_product_id));
        TracePointer.Instance.AddLog(TracePointDesignTable.PANEL_LUCKYDEPOSIT_CLICK);
    }

    protected override void OnPanelEnable() =>
        Listen(DepositManager.Instance.Event, DepositEventType.ReplyBuyLuckyDeposit, ReplyBuyLuckyDeposit);

    protected override void Fill()
    {
        _info.Text = DefString.Format(TextId.LuckyDepositInfo, " ");
        _timerCaption.Text = DefString.Format(TextId.LuckyDepositTimeLeft, " ");
        // Without design data or a product setup the gold and price labels keep their text, but
        // the countdown below still starts.
        if (Offer.DesignData is { } offer && ProductInfo.FindSetup(offer.product_id) is { } setup)
        {
            // The total includes the bonus: 1000 gold with 15 percent extra shows 1150.
            _gold.Text = _iconGold.Text = $"{setup.gold + ExtraGold(setup.gold, offer.preferential_percent)}";
            _price.Text = $"{setup.NTD}";
        }

        StartCountdown((int)Offer.EndTime);
    }

    protected override void OnTimeUp()
    {
        base.OnTimeUp();
        Offer.GetLuckyDepositStatus();
        TellAndClose(TextId.LuckyDepositEnded);
    }

    protected override void RunCloseCb()
    {
        base.RunCloseCb();
        TracePointer.Instance.AddLog(TracePointDesignTable.PANEL_LUCKYDEPOSIT_CLOSE);
        // The flag is true only for an offer whose show status is ShowStatusAuto.
        LobbyPopups.ResumeAfterOffer(Offer.ShowUIStatus == LuckyDeposit.ShowStatusAuto);
    }

    private void ReplyBuyLuckyDeposit(DepositEvent e)
    {
        // Comes first so that the time cannot run out behind the message and bring up the one for
        // an ended offer.
        StopCountdown();
        TellAndClose(TextId.DepositDone);
        TracePointer.Instance.AddLog(TracePointDesignTable.PANEL_LUCKYDEPOSIT_BUY_SUCCESS);
    }
}
