namespace Game.Core;

/// <summary>Keeps one faulty screen from stopping the frame, and reports the fault where the server hears of it.</summary>
internal static class HookGuard
{
    public static void Run<T>(T owner, Action<T> hook)
    {
        try
        {
            hook(owner);
        }
        catch (Exception failure)
        {
            DebugTracer.Error(DebugTracer.KEY_ERROR, "{0}\nstack= {1}", failure.Message, failure.StackTrace);
        }
    }
}
