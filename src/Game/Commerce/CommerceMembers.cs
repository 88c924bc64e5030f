/*
 * Attaches commerce accessors to shared types through extension blocks, so that callers write
 * PlayerData.Instance.Bank or SceneGlobal.Instance.PanelGoldBank without those types having to
 * declare commerce members. Nothing is stored here: each property asks its hub, reads a singleton
 * or returns a literal whenever it is evaluated. Player data comes from Holder, panels from
 * KeptPanel and popups from Board, which is handed a factory. The bankruptcy check is the one
 * member that combines several of these sources. The string blocks supply the keys by which locks
 * and panels are named, so their text matters as much as their identifiers.
 */
namespace Game.Features;

/// <summary>Commerce's holders, panels, popups and managers, as members of the hubs.</summary>
public static class CommerceMembers
{
    /// <summary>
    /// Looks a holder up by its type. The null-forgiving operator only quiets the compiler: if
    /// Holder returned null, the failure would appear where the caller first uses the result, not
    /// here.
    /// </summary>
    extension(PlayerData data)
    {
        public BackpackData Backpack => data.Holder<BackpackData>()!;

        public CompositeData CompositeData => data.Holder<CompositeData>()!;

        public StoreManager StoreManager => data.Holder<StoreManager>()!;

        public BankruptcyProtectData BankruptcyProtect => data.Holder<BankruptcyProtectData>()!;

        public PrepaidPromotion PrepaidPromotion => data.Holder<PrepaidPromotion>()!;

        public BankData Bank => data.Holder<BankData>()!;

        public VipData Vip => data.Holder<VipData>()!;

        public BankruptcyGuideData BankruptcyGuide => data.Holder<BankruptcyGuideData>()!;
    }

    /// <summary>
    /// These stay nullable, so a caller has to handle a panel that is not there. MonthlyCard.Show
    /// returns early in that case, and BankData opens the gold bank through a null-conditional
    /// call.
    /// </summary>
    extension(SceneGlobal global)
    {
        public PanelCoinPopup? PanelCoinPopup => global.KeptPanel<PanelCoinPopup>();

        public PanelAmountPick? PanelAmountPick => global.KeptPanel<PanelAmountPick>();

        public PanelItemTipInfo? PanelItemTipInfo => global.KeptPanel<PanelItemTipInfo>();

        public PanelDeposit? PanelDeposit => global.KeptPanel<PanelDeposit>();

        public PanelGetOneItem? PanelGetOneItem => global.KeptPanel<PanelGetOneItem>();

        public PanelGetItem? PanelGetItem => global.KeptPanel<PanelGetItem>();

        public PanelGoldBank? PanelGoldBank => global.KeptPanel<PanelGoldBank>();

        public PanelVipList? PanelVipList => global.KeptPanel<PanelVipList>();

        public PanelFirstDeposit? PanelFirstDeposit => global.KeptPanel<PanelFirstDeposit>();

        public PanelCreditHistory? PanelCreditHistory => global.KeptPanel<PanelCreditHistory>();

        public PanelSpecialPopup? PanelSpecialPopup => global.KeptPanel<PanelSpecialPopup>();
    }

    /// <summary>
    /// The lambdas are static and capture nothing, so the scene global that a popup works with is
    /// the one Board passes in. A new popup needs a constructor that takes it, as MonthlyCard has.
    /// </summary>
    extension(PopupManager popups)
    {
        public AmountPick AmountPick => popups.Board(static global => new AmountPick(global));

        public ItemTipInfo ItemTipInfo => popups.Board(static global => new ItemTipInfo(global));

        public CoinMessageBox CoinMessageBox => popups.Board(static global => new CoinMessageBox(global));

        public GetOneItem GetOneItem => popups.Board(static global => new GetOneItem(global));

        public Deposit Deposit => popups.Board(static global => new Deposit(global));

        public MonthlyCard MonthlyCard => popups.Board(static global => new MonthlyCard(global));

        public GetItem GetItem => popups.Board(static global => new GetItem(global));

        public FirstDeposit FirstDeposit => popups.Board(static global => new FirstDeposit(global));

        public ExpandAsk ExpandAsk => popups.Board(static global => new ExpandAsk(global));
    }

    /// <summary>
    /// Static extension members, reached through the type name, as in QOR.DepositMgr. Instance is
    /// read on every access rather than kept in a field.
    /// </summary>
    extension(QOR)
    {
        public static BillingManager BillingMgr => BillingManager.Instance;

        public static DepositManager DepositMgr => DepositManager.Instance;

        public static LuckyDeposit LuckyDeposit => LuckyDeposit.Instance;
    }

    extension(GameFunc)
    {
        // The casts bridge int callers to the manager's unsigned parameters and leave non-negative
        // values unchanged. The result can be null, so check it before use.
        public static ItemDetail? GetItemDetial(int itemId, int amount) =>
            ItemManager.CreateItemDetail((uint)itemId, (uint)amount);

        // The tests run from left to right and stop at the first that fails. The pattern rejects a
        // null or disabled holder before its countdown is asked for. With a countdown of 30 the
        // answer is false and IsBankruptcy is not called; with 0 or less, IsBankruptcy decides.
        public static bool CheckBankruptcyProtect() =>
            PlayerData.Instance.BankruptcyProtect is { Enabled: true } relief
            && relief.CalaulateCountdown() <= 0
            && GameFunc.IsBankruptcy();
    }

    /// <summary>
    /// Locking and unlocking must use the same text, or the lock stays held. Keep the values
    /// distinct too, since two features with one key would share a lock.
    /// </summary>
    extension(LockKey)
    {
        public static string COIN_MESSAGE_BOX => "CoinMessageBox";
        public static string COIN_POPUP_TWEEN => "CoinPopupTween";
        public static string MONTH_CARD_POPUP_TWEEN => "MonthCardPopupTween";
        public static string AMOUNT_PICK_POPUP_TWEEN => "AmountPickPopupTween";
        public static string BANKRUPTCY_POPUP => "BankruptcyPopup";
        public static string BANKRUPTCY_POPUP_TWEEN => "BankruptcyPopupTween";
        public static string CREDIT_HISTORY_ALL => "CreditHistoryAll";
        public static string CREDIT_HISTORY_SYSTEM => "CreditHistorySystem";
        public static string CREDIT_HISTORY_TWEEN => "CreditHistoryTween";
        public static string CREDIT_HISTORY_UI => "CreditHistoryUi";
        public static string DEPOSIT => "Deposit";
        public static string DEPOSIT_POPUP => "DepositPopup";
        public static string DEPOSIT_POPUP_ITEM => "DepositPopupItem";
        public static string DEPOSIT_POPUP_TWEEN => "DepositPopupTween";
        public static string DEPOSIT_RPC => "DepositRpc";
        public static string FIRST_DEPOSIT => "FirstDeposit";
        public static string FIRST_DEPOSIT_TWEEN => "FirstDepositTween";
        // Begins with a small letter, as does its tween key, unlike the other keys here. Keep the
        // case when repeating the text elsewhere.
        public static string GET_ITEM_POPUP => "getItemPopup";
        public static string GET_ITEM_POPUP_TWEEN => "getItemPopupTween";
        public static string GET_ONE_ITEM_POPUP => "GetOneItemPopup";
        public static string GET_ONE_ITEM_POPUP_TWEEN => "GetOneItemPopupTween";
        public static string GOLD_BANK => "GoldBank";
        public static string GOLD_BANK_PLAY_TWEEN => "GoldBankPlayTween";
        public static string ITEM_RPC => "ItemRpc";
        public static string ITEM_TIP => "ItemTip";
        public static string LUCKY_DEPOSIT_POPUP => "LuckyDepositPopup";
        public static string LUCKY_DEPOSIT_RPC => "LuckyDepositRpc";
        // MonthlyCard holds the same text in its private PopupLock constant; change both together.
        public static string MONTH_CARD_POPUP => "MonthCardPopup";
        // Equal to MonthlyCard.RequestLock, and spelt with RPC in capitals where the other request
        // keys end in Rpc.
        public static string MONTH_CARD_RPC => "MonthCardRPC";
        public static string PREPAID_PROMOTION => "PrepaidPromotion";
        public static string SELL_POPUP => "SellPopup";
        public static string VIP_LIST => "VipList";
    }

    /// <summary>
    /// The capitals and underscores follow no single pattern, so a value cannot be worked out from
    /// its identifier: compare Panel_getItem with panel_getoneitem.
    /// </summary>
    extension(PanelNameDefine)
    {
        public static string GLOBAL_PANEL_ITEM_TIP => "Panel_itemTip";
        public static string GLOBAL_PANEL_COIN_POPUP => "Panel_coin_popup";
        public static string GLOBAL_PANEL_AMOUNT_PICK => "panel_amount_pick";
        public static string GLOBAL_PANEL_DEPOSIT => "panel_deposit";
        public static string GLOBAL_PANEL_GET_ONE_ITEM => "panel_getoneitem";
        public static string GLOBAL_PANEL_SPECIAL_POPUP => "Panel_special_popup";
        public static string GLOBAL_PANEL_GET_ITEM => "Panel_getItem";
        public static string GLOBAL_PANEL_GOLD_BANK => "panel_gold_bank";
        public static string GLOBAL_PANEL_VIP_LIST => "panel_vip_list";
        public static string GLOBAL_PANEL_FIRST_DEPOSIT => "panel_first_deposit";
        public static string GLOBAL_PANEL_CREDIT_HISTORY => "panel_credit_history";
    }
}
