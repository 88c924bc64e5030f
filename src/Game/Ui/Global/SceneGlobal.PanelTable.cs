namespace Game.Core.Scene;

// The system panels, in the order in which they are checked and closed. Those with a template are null until the
// second stage has loaded them, and again from every return to prelogin until it has run once more.
public sealed partial class SceneGlobal
{
    [Bind] private PanelTransitions? _panelTransitions;
    [Bind] private PanelLoadingBar? _panelLoadingBar;
    [Bind] private PanelLockInfo? _panelLockInfo;
    [Bind] private UiFillScreen? _uiFillScreen;

    public PanelLockInfo? PanelLockInfo => _panelLockInfo;

    public UiFillScreen? UiFillScreen => _uiFillScreen;

    [SystemPanel("Don't have transitions panel.")]
    public PanelTransitions? PanelTransitions => _panelTransitions;

    [SystemPanel("Don't have sys msg panel.")]
    public PanelMessageBox? PanelMsgBox => Kept<PanelMessageBox>();

    [SystemPanel(
        "Don't have networkLoadingPopup  panel.", PanelNameDefine.GLOBAL_PANEL_NETWORK_LOADING_POPUP, Hidden = true)]
    public PanelNetworkLoadingPopup? PanelNetworkLoadingPopup => Kept<PanelNetworkLoadingPopup>();

    [SystemPanel("Don't have coinPopup panel.", PanelNameDefine.GLOBAL_PANEL_COIN_POPUP, Hidden = true)]
    public PanelCoinPopup? PanelCoinPopup => Kept<PanelCoinPopup>();

    [SystemPanel("Don't have amount pick panel.", PanelNameDefine.GLOBAL_PANEL_AMOUNT_PICK)]
    public PanelAmountPick? PanelAmountPick => Kept<PanelAmountPick>();

    [SystemPanel("Don't have goods info panel.", PanelNameDefine.GLOBAL_PANEL_ITEM_TIP)]
    public PanelItemTipInfo? PanelItemTipInfo => Kept<PanelItemTipInfo>();

    [SystemPanel("Don't have title panel.", PanelNameDefine.GLOBAL_PANEL_TITLE)] public PanelTitle? PanelTitle => Kept<PanelTitle>();

    [SystemPanel("Don't have deposit panel.", PanelNameDefine.GLOBAL_PANEL_DEPOSIT)]
    public PanelDeposit? PanelDeposit => Kept<PanelDeposit>();

    [SystemPanel("Don't have phone identify.", PanelNameDefine.GLOBAL_PANEL_PHONE_IDENTIFY)] public PanelPhoneIdentify? PanelPhoneIdentify => Kept<PanelPhoneIdentify>();

    [SystemPanel("Don't have loading panel.", PanelNameDefine.GLOBAL_PANEL_LOADING)]
    public PanelLoading? Loading => Kept<PanelLoading>();

    [SystemPanel("Don't have getOneItem panel.", PanelNameDefine.GLOBAL_PANEL_GET_ONE_ITEM)]
    public PanelGetOneItem? PanelGetOneItem => Kept<PanelGetOneItem>();

    [SystemPanel("Don't have manu panel.", PanelNameDefine.GLOBAL_PANEL_MENU)] public PanelMenu? PanelMenu => Kept<PanelMenu>();

    [SystemPanel("Don't have loading bar panel.")]
    public PanelLoadingBar? PanelLoadingBar => _panelLoadingBar;

    [SystemPanel("Don't have getItem panel.", PanelNameDefine.GLOBAL_PANEL_GET_ITEM)]
    public PanelGetItem? PanelGetItem => Kept<PanelGetItem>();

    [SystemPanel("Don't have webView panel.", PanelNameDefine.GLOBAL_PANEL_WEB_VIEW)]
    public PanelWebView? PanelWebView => Kept<PanelWebView>();

    [SystemPanel("Don't have msg scroll panel.", PanelNameDefine.GLOBAL_PANEL_MESSAGE_SCROLL)]
    public PanelMessageScroll? PanelMsgScroll => Kept<PanelMessageScroll>();

    // PENDING(PanelGoldBank): [SystemPanel("Don't have gold bank panel.", PanelNameDefine.GLOBAL_PANEL_GOLD_BANK)] public PanelGoldBank? PanelGoldBank => Kept<PanelGoldBank>();

    [SystemPanel("Don't have vip list panel.", PanelNameDefine.GLOBAL_PANEL_VIP_LIST)]
    public PanelVipList? PanelVipList => Kept<PanelVipList>();

    [SystemPanel("Don't have title bar panel.")] public PanelTitleBar? PanelTitleBar => Kept<PanelTitleBar>();

    [SystemPanel("Don't have md popup panel.", PanelNameDefine.GLOBAL_PANEL_MD_POPUP, Hidden = true)]
    public PanelMdPopup? PanelMdPopup => Kept<PanelMdPopup>();

    [SystemPanel("Don't have first deposit panel.", PanelNameDefine.GLOBAL_PANEL_FIRST_DEPOSIT)]
    public PanelFirstDeposit? PanelFirstDeposit => Kept<PanelFirstDeposit>();

    // PENDING(PanelCreditHistory): [SystemPanel("Don't have credit history panel.", PanelNameDefine.GLOBAL_PANEL_CREDIT_HISTORY)] public PanelCreditHistory? PanelCreditHistory => Kept<PanelCreditHistory>();

    [SystemPanel("Don't have getTitle panel.", PanelNameDefine.GLOBAL_PANEL_GETTITLE)]
    public PanelGetTitle? PanelGetTitle => Kept<PanelGetTitle>();

    [SystemPanel("Don't have JoinBoard panel.", PanelNameDefine.GLOBAL_PANEL_JOIN, Unobtrusive = true)] public PanelJoinBoard? PanelJoinBoard => Kept<PanelJoinBoard>();

    [SystemPanel(null, PanelNameDefine.GLOBAL_PANEL_SPECIAL_POPUP, Hidden = true)]
    public PanelSpecialPopup? PanelSpecialPopup => Kept<PanelSpecialPopup>();
}
