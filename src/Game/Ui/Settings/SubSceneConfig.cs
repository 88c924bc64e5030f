/*
 * Shows and hides the settings panel together with the shared title panel, which is skipped while
 * the global scene has none.
 */
namespace Game.Scene;

/// <summary>The settings, as a sub-screen of any lobby.</summary>
public sealed class SubSceneConfig()
    : PanelSubScene<PanelConfig>(SceneNameDefine.SUB_SCENE_CONFIG, PanelNameDefine.PANEL_CONFIG)
{
    protected override void ShowPanel(PanelConfig panel)
    {
        panel.SetActive(true);
        SceneGlobal.Instance.PanelTitle?.Show();
    }

    protected override void HidePanel(PanelConfig panel)
    {
        panel.SetActive(false);
        SceneGlobal.Instance.PanelTitle?.Hide(true);
    }
}
