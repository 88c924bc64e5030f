namespace Game.Core.Scene;

/// <summary>A sub-scene whose panel fills the screen below the header.</summary>
public abstract class HeadedSubScene<TPanel>(string sceneName, string panelName)
    : PanelSubScene<TPanel>(sceneName, panelName)
    where TPanel : PanelBase
{
    protected override void ShowPanel(TPanel panel)
    {
        panel.SetActive(true);
        SceneGlobal.Instance.PanelTitle?.Show();
    }

    protected override void HidePanel(TPanel panel)
    {
        panel.SetActive(false);
        SceneGlobal.Instance.PanelTitle?.Hide(true);
    }
}
