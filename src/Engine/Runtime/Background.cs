namespace Engine;

/// <summary>Work off the main thread, such as decoding a picture.</summary>
public static class Background
{
    /// <summary>Runs the work through the world's <see cref="IBackgroundWork"/>, or else on the thread pool.</summary>
    public static void Run<TState>(Action<TState> work, TState state)
    {
        if (Device.Find<IBackgroundWork>() is { } own)
            own.Run(work, state);
        else
            ThreadPool.QueueUserWorkItem(work, state, preferLocal: false);
    }
}
