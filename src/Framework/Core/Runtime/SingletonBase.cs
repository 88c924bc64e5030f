namespace Game.Core;

/// <summary>
/// A manager: one component per type, made on first use, on a node that survives scene loads. The world holds the
/// manager; the type only finds it again, so a manager that was destroyed, and the world that it lived in, can be let go.
/// </summary>
public abstract class SingletonBase<T> : Component
    where T : SingletonBase<T>
{
    private static readonly WeakReference<T?> Found = new(null);

    /// <summary>The manager; one that was destroyed is made anew.</summary>
    public static T Instance
    {
        get
        {
            if (Found.TryGetTarget(out var manager) && manager != null)
                return manager;

            manager = FindOrCreate<T>();
            Found.SetTarget(manager);
            return manager;
        }
    }

    /// <summary>Makes sure that the manager exists.</summary>
    public static void Touch() => _ = Instance;

    /// <summary>The manager if there is one; never creates it.</summary>
    public static T? GetInstance()
    {
        if (Found.TryGetTarget(out var manager) && manager != null)
            return manager;

        manager = World.Find<T>();
        Found.SetTarget(manager);
        return manager;
    }

    /// <summary>
    /// One member of a family whose components share a node. The node's name, and <see cref="Instance"/>, follow the
    /// member that was asked for last.
    /// </summary>
    public static TMember Instances<TMember>()
        where TMember : T
    {
        if (!Found.TryGetTarget(out var manager) || manager == null)
            manager = FindOrCreate<TMember>();

        var node = manager.Node;
        node.Name = typeof(TMember).Name;
        var member = node.GetAddComponent<TMember>();
        Found.SetTarget(member);
        return member;
    }

    private static T FindOrCreate<TMember>()
        where TMember : T
    {
        var manager = World.Find<T>();
        if (manager == null)
            manager = Create<TMember>();

        manager.Node.Persist();
        return manager;
    }

    private static TMember Create<TMember>()
        where TMember : T
    {
        var name = typeof(TMember).Name;
        if (GameRuntime.IsShuttingDown)
            Log.Warn("You should not access '{0}' when game shutting down", name);

        var manager = new Node(name).Add<TMember>();
        if (BLUA.ShowInstanceMsg)
            BLUA.Log($"建立了{name}");

        return manager;
    }
}
