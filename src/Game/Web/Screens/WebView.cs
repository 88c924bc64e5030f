namespace Game.Project.Global.Popup;

/// <summary>Shows a web page inside the game.</summary>
public sealed class WebView(SceneGlobal sceneGlobal)
{
    /// <summary>
    /// <paramref name="btnCb"/> runs when the player closes the page, but not when the page closes itself.
    /// </summary>
    public void Show(string url, Action? btnCb)
    {
        sceneGlobal.PlaySound(SoundName.SYS_UI);
        sceneGlobal.PanelWebView?.Show(url, btnCb);
    }

    public void Hide() => sceneGlobal.PanelWebView?.Hide();
}
