namespace Game.Project.Global.Popup;

/// <summary>
/// The in-game page viewer as the framework's own callers (the store's payment and report pages, the back key) reach
/// it. The web feature provides it from its registration; until then a page is logged and not shown.
/// </summary>
public static class PageViewer
{
    private static readonly Provided<IWebPageViewer> Viewer = new();

    /// <summary>Whether a page is open in the game.</summary>
    public static bool IsShowing => Viewer.Value?.IsShowing == true;

    /// <summary>Once a process, from the feature that shows pages.</summary>
    public static void Provide(IWebPageViewer viewer) => Viewer.Provide(viewer);

    /// <summary><paramref name="closed"/> runs when the player closes the page, but not when the page closes itself.</summary>
    public static void Show(string url, Action? closed)
    {
        if (Viewer.Value is { } viewer)
            viewer.Show(url, closed);
        else
            Log.Warn("no page viewer for {0}", url);
    }
}
