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
}
