namespace Game.Project.Global.Popup;

/// <summary>The product's pages. They lie on the host of the web API, so each server has its own.</summary>
public static class WebPages
{
    public const string UserTerms = "/loader/agreenment.html";
    public const string Bulletin = "/loader/news.php";
    public const string GameDescription = "/loader/games.html";

    private const string TreasureEvent = "/Event_treasure/iframe_sharepage.aspx?game_id=jadelantern";
    private const string DevelopmentHost = "//dev.";
    private const string OutsideTestFolder = "/test";

    /// <summary>The page of the treasure event, for the stage that the patch server belongs to.</summary>
    public static string TreasureEventFor(string patchRoot)
    {
        if (patchRoot.Contains(DevelopmentHost))
            return TreasureEvent + "&stage=dev";

        if (!patchRoot.Contains(OutsideTestFolder))
            return TreasureEvent;

        Log.Warn("置換到外測區!!");
        return TreasureEvent + "&stage=test";
    }

    public static string AddressOf(string path) =>
        new Uri(new Uri(ConfigManager.Instance.GetConfig<ConfigWebApis>().WebApiRoot), path).AbsoluteUri;

    /// <summary>Opens a page inside the game.</summary>
    public static void Show(string path, Action? closed) =>
        SceneGlobal.Instance.PopupWndMgr.WebView.Show(AddressOf(path), closed);
}
