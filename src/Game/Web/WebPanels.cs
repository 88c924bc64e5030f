namespace Game.Features;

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
