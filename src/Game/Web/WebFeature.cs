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
        public bool IsShowing => SceneGlobal.GetInstance()?.PanelWebView is { IsActive: true };

        public void Show(string url, Action? closed) => SceneGlobal.Instance.PopupWndMgr.WebView.Show(url, closed);
    }
}

/// <summary>The page viewer, as a member of the global scene and of its popups.</summary>
public static class WebPanels
{
    extension(SceneGlobal global)
    {
        public PanelWebView? PanelWebView => global.KeptPanel<PanelWebView>();
    }

    extension(PopupManager popups)
    {
        public WebView WebView => popups.Board(static global => new WebView(global));
    }

    extension(LockKey)
    {
        public static string WEB_VIEW => "WebView";
    }

    extension(PanelNameDefine)
    {
        public static string GLOBAL_PANEL_WEB_VIEW => "panel_webView";
    }
}
