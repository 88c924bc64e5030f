/*
 * Gives typed access to the global scene's panels. A few are bound fields; the others ask Kept for
 * a panel by its type, which the loading routines have handed to Keep. The SystemPanel attribute
 * enters a property in the table of system panels, with the warning to log when it is absent. Any
 * getter may give null, so callers use a null-conditional call or test the result.
 */
namespace Game.Core.Scene;

// The system panels, in the order in which they are checked and closed. Those of the second stage are null until it
// has loaded them, and again from every return to prelogin until it has run once more.
public sealed partial class SceneGlobal
{
    [Bind] private PanelTransitions? _panelTransitions;
    [Bind] private PanelLoadingBar? _panelLoadingBar;
    [Bind] private PanelLockInfo? _panelLockInfo;
    [Bind] private UiFillScreen? _uiFillScreen;

    /// <summary>
    /// Without the attribute, this and UiFillScreen stay out of the table: their absence logs
    /// nothing, and closing the system panels passes them by.
    /// </summary>
    public PanelLockInfo? PanelLockInfo => _panelLockInfo;

    public UiFillScreen? UiFillScreen => _uiFillScreen;

    [SystemPanel("Don't have transitions panel.")]
    public PanelTransitions? PanelTransitions => _panelTransitions;

    /// <summary>
    /// Comes from the first stage. LoadMessageBox keeps a clone only while this is null, so a
    /// second run adds no second box.
    /// </summary>
    [SystemPanel("Don't have sys msg panel.")]
    public PanelMessageBox? PanelMsgBox => Kept<PanelMessageBox>();

    [SystemPanel("Don't have networkLoadingPopup  panel.")]
    public PanelNetworkLoadingPopup? PanelNetworkLoadingPopup => Kept<PanelNetworkLoadingPopup>();

    [SystemPanel("Don't have coinPopup panel.")]
    public PanelCoinPopup? PanelCoinPopup => Kept<PanelCoinPopup>();

    [SystemPanel("Don't have amount pick panel.")]
    public PanelAmountPick? PanelAmountPick => Kept<PanelAmountPick>();

    [SystemPanel("Don't have goods info panel.")]
    public PanelItemTipInfo? PanelItemTipInfo => Kept<PanelItemTipInfo>();

    [SystemPanel("Don't have title panel.")]
    public PanelTitle? PanelTitle => Kept<PanelTitle>();

    [SystemPanel("Don't have deposit panel.")]
    public PanelDeposit? PanelDeposit => Kept<PanelDeposit>();

    [SystemPanel("Don't have phone identify.")]
    public PanelPhoneIdentify? PanelPhoneIdentify => Kept<PanelPhoneIdentify>();

    [SystemPanel("Don't have loading panel.")]
    public PanelLoading? Loading => Kept<PanelLoading>();

    [SystemPanel("Don't have getOneItem panel.")]
    public PanelGetOneItem? PanelGetOneItem => Kept<PanelGetOneItem>();

    [SystemPanel("Don't have manu panel.")]
    public PanelMenu? PanelMenu => Kept<PanelMenu>();

    /// <summary>
    /// A bound field, because LoadFirstAsset shows the bar before any panel has been loaded. Both
    /// stages exempt it when they close the system panels, so it stays up until loading ends.
    /// </summary>
    [SystemPanel("Don't have loading bar panel.")]
    public PanelLoadingBar? PanelLoadingBar => _panelLoadingBar;

    [SystemPanel("Don't have getItem panel.")]
    public PanelGetItem? PanelGetItem => Kept<PanelGetItem>();

    [SystemPanel("Don't have webView panel.")]
    public PanelWebView? PanelWebView => Kept<PanelWebView>();

    [SystemPanel("Don't have msg scroll panel.")]
    public PanelMessageScroll? PanelMsgScroll => Kept<PanelMessageScroll>();

    [SystemPanel("Don't have gold bank panel.")]
    public PanelGoldBank? PanelGoldBank => Kept<PanelGoldBank>();

    [SystemPanel("Don't have vip list panel.")]
    public PanelVipList? PanelVipList => Kept<PanelVipList>();

    /// <summary>
    /// Absent from SecondStagePanels: LoadTitleBar has the scripts load it and polls each frame
    /// until it exists. The second stage waits for that before checking the table, or this panel
    /// could be reported missing.
    /// </summary>
    [SystemPanel("Don't have title bar panel.")]
    public PanelTitleBar? PanelTitleBar => Kept<PanelTitleBar>();

    [SystemPanel("Don't have md popup panel.")]
    public PanelMdPopup? PanelMdPopup => Kept<PanelMdPopup>();

    [SystemPanel("Don't have first deposit panel.")]
    public PanelFirstDeposit? PanelFirstDeposit => Kept<PanelFirstDeposit>();

    [SystemPanel("Don't have credit history panel.")]
    public PanelCreditHistory? PanelCreditHistory => Kept<PanelCreditHistory>();

    [SystemPanel("Don't have getTitle panel.")]
    public PanelGetTitle? PanelGetTitle => Kept<PanelGetTitle>();

    /// <summary>
    /// Still checked and closed with the others, but an open join board does not count as another
    /// active panel.
    /// </summary>
    [SystemPanel("Don't have JoinBoard panel.", Unobtrusive = true)]
    public PanelJoinBoard? PanelJoinBoard => Kept<PanelJoinBoard>();

    /// <summary>Loaded like the others, but neither checked nor closed with them.</summary>
    public PanelSpecialPopup? PanelSpecialPopup => Kept<PanelSpecialPopup>();
}
