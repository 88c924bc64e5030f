/*
 * Registers the web panel with the global scene and provides the viewer that opens pages through
 * the popup manager.
 */
namespace Game.Features;

/// <summary>Web pages shown inside the game.</summary>
public sealed class WebFeature : ClientFeature
{
    public override void Register()
    {
        SceneGlobal.AddSystemPanel<PanelWebView>(PanelNameDefine.GLOBAL_PANEL_WEB_VIEW, "Don't have webView panel.");
        PageViewer.Provide(new GlobalPageViewer());
    }

    private sealed class GlobalPageViewer : IWebPageViewer
    {
        /// <summary>
        /// False also when there is no global scene or no panel yet.
        /// </summary>
        public bool IsShowing => SceneGlobal.GetInstance()?.PanelWebView is { IsActive: true };

        public void Show(string url, Action? closed) => SceneGlobal.Instance.PopupWndMgr.WebView.Show(url, closed);
    }
}
