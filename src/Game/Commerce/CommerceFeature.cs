/*
 * Registers the commerce side of the client with the framework's hubs in a single pass. Player
 * data classes go to PlayerData, panels to SceneGlobal under their defined names, and two managers
 * to the prelogin teardown. Registration hands over types, names and callbacks; nothing here opens
 * a panel or starts a purchase.
 */
namespace Game.Features;

/// <summary>The shop, the store's purchases, the bank, items, offers, relief and VIP.</summary>
public sealed class CommerceFeature : ClientFeature
{
    public override void Register()
    {
        PlayerData.Holds<BackpackData>();
        PlayerData.Holds<CompositeData>();
        PlayerData.Holds<StoreManager>();
        PlayerData.Holds<BankruptcyProtectData>();
        PlayerData.Holds<PrepaidPromotion>();
        PlayerData.Holds<BankData>();
        PlayerData.Holds<VipData>();
        PlayerData.Holds<BankruptcyGuideData>();

        // Each call ties a panel class to its name and to the text that reports it missing. The
        // special popup further down passes null for that text, since its absence is not checked.
        SceneGlobal.AddSystemPanel<PanelCoinPopup>(
            PanelNameDefine.GLOBAL_PANEL_COIN_POPUP, "Don't have coinPopup panel.", hidden: true);
        SceneGlobal.AddSystemPanel<PanelAmountPick>(
            PanelNameDefine.GLOBAL_PANEL_AMOUNT_PICK, "Don't have amount pick panel.");
        SceneGlobal.AddSystemPanel<PanelItemTipInfo>(
            PanelNameDefine.GLOBAL_PANEL_ITEM_TIP, "Don't have goods info panel.");
        SceneGlobal.AddSystemPanel<PanelDeposit>(PanelNameDefine.GLOBAL_PANEL_DEPOSIT, "Don't have deposit panel.");
        SceneGlobal.AddSystemPanel<PanelGetOneItem>(
            PanelNameDefine.GLOBAL_PANEL_GET_ONE_ITEM, "Don't have getOneItem panel.");
        SceneGlobal.AddSystemPanel<PanelGetItem>(PanelNameDefine.GLOBAL_PANEL_GET_ITEM, "Don't have getItem panel.");
        SceneGlobal.AddSystemPanel<PanelGoldBank>(
            PanelNameDefine.GLOBAL_PANEL_GOLD_BANK, "Don't have gold bank panel.");
        SceneGlobal.AddSystemPanel<PanelVipList>(PanelNameDefine.GLOBAL_PANEL_VIP_LIST, "Don't have vip list panel.");
        SceneGlobal.AddSystemPanel<PanelFirstDeposit>(
            PanelNameDefine.GLOBAL_PANEL_FIRST_DEPOSIT, "Don't have first deposit panel.");
        SceneGlobal.AddSystemPanel<PanelCreditHistory>(
            PanelNameDefine.GLOBAL_PANEL_CREDIT_HISTORY, "Don't have credit history panel.");

        // Loaded like the others, but neither checked nor closed with them.
        SceneGlobal.AddSystemPanel<PanelSpecialPopup>(PanelNameDefine.GLOBAL_PANEL_SPECIAL_POPUP, null, hidden: true);
        // The panel is read from the global scene when the closer runs, not now, so it need not
        // exist yet. Just the amount picker and the item tip get a closer here; a further popup
        // that should close with the screen needs its own.
        SceneGlobal.AddScreenPopupCloser(global => SceneGlobal.Close(global.PanelAmountPick));
        SceneGlobal.AddScreenPopupCloser(global => SceneGlobal.Close(global.PanelItemTipInfo));
        PreloginTeardown.Add<LuckyDeposit>(keptOnRelogin: true);
        PreloginTeardown.Add<DepositManager>(keptOnRelogin: true);
    }
}
