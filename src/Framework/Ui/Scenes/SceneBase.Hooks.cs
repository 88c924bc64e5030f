namespace Game.Core.Scene;

public abstract partial class SceneBase
{
    /// <summary>The first step of creation, where a sub-scene sets its name.</summary>
    protected virtual void OnPreAwakeDo()
    {
    }

    /// <summary>The last step of creation.</summary>
    protected virtual void OnSceneAwake()
    {
    }

    protected virtual void OnSceneStart()
    {
    }

    protected virtual void OnSceneUpdate()
    {
    }

    protected virtual void OnSceneEnabled()
    {
    }

    /// <summary>Not called while the process ends.</summary>
    protected virtual void OnSceneDisabled()
    {
    }

    /// <summary>Not called while the process ends.</summary>
    protected virtual void OnSceneDestroy()
    {
    }

    protected virtual void OnSceneUnload()
    {
    }

    /// <summary>Starts a background load, which ends by deactivating the unit and clearing IsPreloading.</summary>
    protected virtual void OnScenePreload()
    {
    }

    /// <summary>The switch to this unit has ended, and the loading panel is gone.</summary>
    protected virtual void OnSceneSwitched()
    {
    }

    /// <summary>Hands a main scene the arguments of the switch, before <see cref="OnSceneAwake"/>.</summary>
    protected virtual void OnSceneTakeArgsFromLastScene(object?[] args)
    {
    }

    protected virtual void OnSubSceneEnabled(string subSceneName)
    {
    }

    protected virtual void OnSubSceneDisabled(string subSceneName)
    {
    }

    protected virtual void OnSubSceneIsDone(string subSceneName)
    {
    }

    protected virtual void OnSubSceneSwitched(string subSceneName)
    {
    }
}
