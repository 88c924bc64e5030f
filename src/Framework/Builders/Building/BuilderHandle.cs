namespace Game.Core;

/// <summary>
/// One started build of any builder: it remembers the scene that was loaded when the build began, and delivers the
/// result to the caller only while that scene is still loaded.
/// </summary>
public abstract class BuilderHandle<TCtrl, TError>(object?[] args)
    where TCtrl : CtrlBase
    where TError : ExceptionBase
{
    public Guid LoadedSceneUid { get; } = GameRuntime.LoadedSceneUid;

    public string LoadedSceneName { get; } = GameRuntime.LoadedSceneName;

    /// <summary>The caller's arguments, handed back unchanged.</summary>
    public object?[] Args { get; } = args;

    protected abstract bool HasCallback { get; }

    /// <summary>
    /// Delivers the result. A controller for a scene that was left, or whose receiver fails, is destroyed; without a
    /// callback it stays where it is.
    /// </summary>
    public void Callback(TCtrl? ctrl, TError? error)
    {
        if (GameRuntime.LoadedSceneUid != LoadedSceneUid)
        {
            if (ctrl != null)
                ctrl.Destroy();
            Log.Warn(
                "Ignore user callback since the scene has been changed from '{0}' to '{1}'",
                LoadedSceneName,
                GameRuntime.LoadedSceneName);
            return;
        }

        if (!HasCallback)
            return;

        try
        {
            Invoke(ctrl, error);
        }
        catch (Exception failure)
        {
            if (ctrl != null)
                ctrl.Destroy();
            DebugTracer.Error(DebugTracer.KEY_ERROR, "Failed to invoke user callback: {0}", failure.ToString());
        }
    }

    /// <summary>
    /// Builds the controller from the loaded files and delivers it, hidden when <paramref name="hidden"/>. A failure of
    /// the builder's own kind is delivered as it is, any other as <paramref name="unhandled"/> words it; after a
    /// failure <paramref name="release"/> lets go of the files before the delivery. Returns the controller delivered.
    /// </summary>
    public TCtrl? Deliver(Func<TCtrl> build, bool hidden, Func<string, TError> unhandled, Action release)
    {
        TCtrl? ctrl = null;
        TError? failure = null;
        try
        {
            ctrl = build();
            if (hidden)
                ctrl.Node.SetActive(false);
        }
        catch (TError built)
        {
            failure = built;
        }
        catch (Exception other)
        {
            failure = unhandled(other.ToString());
        }

        if (failure != null)
            release();

        Callback(ctrl, failure);
        return ctrl;
    }

    /// <summary>Whether a delivered controller lives on: neither the scene change nor the receiver ended it.</summary>
    public static bool IsAlive(TCtrl? ctrl) => ctrl != null && !ctrl.IsDestroying && !ctrl.IsDestroyed;

    protected abstract void Invoke(TCtrl? ctrl, TError? error);
}
