namespace Game.Core.Scene;

public abstract partial class SceneBase
{
    /// <summary>
    /// Preloads every sub-scene below this scene, in the order found, from a few routines side by side: each takes the
    /// next one that waits and asks it to preload; while a preload ends at once it takes the next in the same frame,
    /// otherwise it takes the next one a frame later, without waiting for that preload to end. A sub-scene opened
    /// before its preload has ended is queued until it has (<see cref="SwitchSubScene"/>).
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

            if (!scene.IsPreloadDone)
                yield return null;
        }
    }

    /// <summary>Ends the preload: the unit counts as loaded, and stays hidden until it is opened.</summary>
    protected void EndPreload()
    {
        Progress = 1;
        SetActive(false);
        IsPreloading = false;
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

        EndPreload();
    }
}
