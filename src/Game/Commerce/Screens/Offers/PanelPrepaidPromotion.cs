/*
 * Presents the promotion of the type now in force and reports its steps to the server. Fill writes
 * the prices, starts the countdown and reports SHOW; OnBannerClick locks the screen, asks billing
 * for the purchase and reports CLICK. The purchase reply releases the lock, shows a closing
 * message and reports BUY. The type taken at the click is kept in _type so that CLICK and BUY name
 * the same promotion.
 */
namespace Game.Gui.Panel;

/// <summary>The day's promotion, presented by one of the companions.</summary>
public sealed class PanelPrepaidPromotion()
    : OfferPanel(LockKey.PREPAID_PROMOTION, LockKey.PREPAID_PROMOTION, LockScope.UI)
{
    private const int Companions = 5;

    [Bind] private Sprite _companion = null!;
    [Bind] private UIBtn _btnClose = new();
    [Bind] private UIBtn _btnBuy = new();
    [Bind] private Label _content = null!;
    [Bind] private Label _extraPercent = null!;
    [Bind] private Label _baseGold = null!;
    [Bind] private Label _extraGold = null!;
    [Bind] private Label _price = null!;

    /// <summary>The type that is being bought; the purchase itself can change the type in force.</summary>
    private int _type;

    /// <summary>The steps that the server is told of.</summary>
    public enum LogType : uint
    {
        SHOW = 1,
        CLICK = 2,
        BUY = 3,
    }

    private static PrepaidPromotion Promotion => PlayerData.Instance.PrepaidPromotion;

    /// <summary>The number by which the server's log knows a show status.</summary>
    public static int GetShowStatus(int status) => status;

    public void OnBannerClick()
    {
        // Stored before the purchase starts, because asking again at the reply could give another
        // type.
        _type = Promotion.GetShowType();
        if (!TakeClick() || Promotion.GetDesignData(_type) is not { } offer)
            return;

        // Held until ReplyBuyPrepaidPromotion unlocks the same key.
        LockManager.Instance.LockAll(LockKey.PREPAID_PROMOTION);
        DepositManager.Instance.AskBilling(billing => billing.PurchasePrepaidPromotion(offer.sdk_product_id));
        Report(LogType.CLICK, _type);
        TracePointer.Instance.AddLog(TracePointDesignTable.PANEL_PREPAIDPROMOTION_CLICK);
    }

    protected override void OnPanelAwake()
    {
        _btnClose.Present(_btnClose.Enable);
        _btnBuy.Present(_btnBuy.Enable);
        _content.Text = DefString.Format(TextId.PromotionContent, " ");
    }

    protected override void OnPanelEnable() =>
        Listen(DepositManager.Instance.Event, DepositEventType.ReplyBuyPrepaidPromotion, ReplyBuyPrepaidPromotion);

    protected override void Fill()
    {
        // Read once, so that the labels and the SHOW report speak of the same type.
        int type = Promotion.GetShowType();
        // When either lookup fails the labels stay as they were, yet the countdown starts and SHOW
        // is reported.
        if (Promotion.GetDesignData(type) is { } offer && ProductInfo.FindSetup(offer.product_id) is { } setup)
        {
            _extraPercent.Text = $"{offer.preferential_percent}%";
            _baseGold.Text = $"{setup.gold:N0}";
            // Only the bonus, apart from the base gold: 2,000 gold at 25 percent shows "25%",
            // "2,000" and "500".
            _extraGold.Text = $"{ExtraGold(setup.gold, offer.preferential_percent):N0}";
            _price.Text = DefString.Format(TextId.PromotionPrice, $"{setup.NTD:N0}");
            // Draws a companion anew at each filling. The number is padded to two digits, so 3
            // gives ed_sprite_md03.
            _companion.SpriteName = $"ed_sprite_md{Chance.Range(1, Companions + 1):00}";
        }

        StartCountdown(Promotion.ResetTime);
        Report(LogType.SHOW, type);
    }

    protected override void RunCloseCb()
    {
        base.RunCloseCb();
        TracePointer.Instance.AddLog(TracePointDesignTable.PANEL_PREPAIDPROMOTION_CLOSE);
        LobbyPopups.ResumeAfterOffer(Promotion.ShowUIStatus == PrepaidPromotion.ShowStatusAuto);
    }

    /// <summary>
    /// The show status is read at the moment of the report, while the type comes from the caller,
    /// who may have kept it from an earlier step.
    /// </summary>
    private static void Report(LogType step, int type) =>
        RpcSender.PrepaidPromotionLog((uint)GetShowStatus(Promotion.ShowUIStatus), (uint)step, (uint)type);

    private void ReplyBuyPrepaidPromotion(DepositEvent e)
    {
        LockManager.Instance.UnlockAll(LockKey.PREPAID_PROMOTION);
        TellAndClose(TextId.DepositDone);
        // Uses the type from the click, not the one that the purchase may have brought into force.
        Report(LogType.BUY, _type);
        TracePointer.Instance.AddLog(TracePointDesignTable.PANEL_PREPAIDPROMOTION_BUY_SUCCESS);
    }
}
