namespace Game.Core.Scene;

public abstract partial class SceneBase
{
    /// <summary>
    /// Preloads every sub-scene below this scene, a few side by side: each routine takes the next one that waits and
    /// goes on when its preload is done.
    /// </summary>
    protected void PreloadSubScenesSideBySide(int routines)
    {
        var subScenes = Node.GetAllInChildren<SceneBase>().Where(scene => scene.SceneType == SceneType.Sub);
        var waiting = new Queue<SceneBase>(subScenes);
        for (var i = 0; i < routines; i++)
            StartRoutine(PreloadNext(waiting));
    }

    private static IEnumerator PreloadNext(Queue<SceneBase> waiting)
    {
        while (waiting.TryDequeue(out var scene))
        {
            if (scene is { IsPreloading: false, IsPreloadDone: false })
                scene.Preload();

            yield return Wait.Until(() => scene.IsPreloadDone);
        }
    }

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
