namespace Game.Core.Scene;

// The system panels, in the order in which they are checked and closed. Those of the second stage are null until it
// has loaded them, and again from every return to prelogin until it has run once more.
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

    [SystemPanel("Don't have networkLoadingPopup  panel.")]
    public PanelNetworkLoadingPopup? PanelNetworkLoadingPopup => Kept<PanelNetworkLoadingPopup>();

    [SystemPanel("Don't have loading panel.")]
    public PanelLoading? Loading => Kept<PanelLoading>();

    [SystemPanel("Don't have loading bar panel.")]
    public PanelLoadingBar? PanelLoadingBar => _panelLoadingBar;

    [SystemPanel("Don't have md popup panel.")]
    public PanelMdPopup? PanelMdPopup => Kept<PanelMdPopup>();

    [SystemPanel("Don't have msg scroll panel.")]
    public PanelMessageScroll? PanelMsgScroll => Kept<PanelMessageScroll>();
}
