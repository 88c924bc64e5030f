/*
 * Ties each flag of a scope to its layer and to the LockManager calls that take and release it.
 * Lock and Unlock run the calls of the flags that are set, but send the full scope through LockAll
 * and UnlockAll. Release with the scope that was locked, or the key may not match.
 */
namespace Game.Project.Manager;

/// <summary>Takes and releases the layers of a <see cref="LockScope"/>.</summary>
public static class LockScopeExtension
{
    private static readonly Part[] Parts =
    [
        new(LockScope.Global, UiLayer.System, (m, key) => m.LockGlobal(key), (m, key) => m.UnlockGlobal(key)),
        new(LockScope.SystemUI, UiLayer.System_UI, (m, key) => m.LockSystemUI(key), (m, key) => m.UnlockSystemUI(key)),
        new(LockScope.UI, UiLayer.UI, (m, key) => m.LockUI(key), (m, key) => m.UnlockUI(key)),
        new(LockScope.UIDepth1, UiLayer.UI_Depth_1, (m, key) => m.LockUIDepth1(key), (m, key) => m.UnlockUIDepth1(key)),
    ];

    public static void Lock(this LockScope scope, string key)
    {
        // For the key "A", All lists "ALL@A", while BehindPopup lists "A" and makes three calls.
        if (scope == LockScope.All)
            LockManager.Instance.LockAll(key);
        else
            PartsOf(scope).ForEach(part => part.Lock(LockManager.Instance, key));
    }

    public static void Unlock(this LockScope scope, string key)
    {
        if (scope == LockScope.All)
            LockManager.Instance.UnlockAll(key);
        else
            PartsOf(scope).ForEach(part => part.Unlock(LockManager.Instance, key));
    }

    /// <summary>
    /// Compares layer numbers, not masks. None matches no part, so it blocks nothing.
    /// </summary>
    public static bool Blocks(this LockScope scope, int layer) => PartsOf(scope).Exists(part => (int)part.Layer == layer);

    private static List<Part> PartsOf(LockScope scope) => [.. Parts.Where(part => scope.HasFlag(part.Scope))];

    private sealed record Part(
        LockScope Scope, UiLayer Layer, Action<LockManager, string> Lock, Action<LockManager, string> Unlock);
}
