namespace Game.Core.Scene;

public abstract partial class SceneBase
{
    /// <summary>
    /// Preloads a sub-scene whose panel the scripts load and bind. The preload ends once that load has ended, so that
    /// the sub-scene, and with it the theme that shows the panel, cannot be opened before the panel is there.
    /// </summary>
    protected void PreloadScriptPanel(string panelName, string tablePath, string tableName) =>
        StartRoutine(LoadScriptPanel(panelName, tablePath, tableName));

    private IEnumerator LoadScriptPanel(string panelName, string tablePath, string tableName)
    {
        ProjLuaCalls.LuaLoadPanelAndTable(panelName, AnchorCenter, tablePath, tableName);
        yield return Wait.Until(() => !PanelManager.Instance.PanelIsLoading(panelName));

        Progress = 1;
        SetActive(false);
        IsPreloading = false;
    }
}
