namespace Game.Core;

/// <summary>A manager: one component per type, made on first use, on a node that survives scene loads.</summary>
public abstract class SingletonBase<T> : Component
    where T : SingletonBase<T>
{
    private static T? _instance;

    /// <summary>The manager; one that was destroyed is made anew.</summary>
    public static T Instance
    {
        get
        {
            if (_instance != null)
                return _instance;

            _instance = FindOrCreate<T>();
            return _instance;
        }
    }

    /// <summary>Makes sure that the manager exists.</summary>
    public static void Touch() => _ = Instance;

    /// <summary>The manager if there is one; never creates it.</summary>
    public static T? GetInstance()
    {
        if (_instance == null)
            _instance = World.Find<T>();

        return _instance;
    }

    /// <summary>
    /// One member of a family whose components share a node. The node's name, and <see cref="Instance"/>, follow the
    /// member that was asked for last.
    /// </summary>
    public static TMember Instances<TMember>()
        where TMember : T
    {
        if (_instance == null)
            _instance = FindOrCreate<TMember>();

        var node = _instance.Node;
        node.Name = typeof(TMember).Name;
        var member = node.GetAddComponent<TMember>();
        _instance = member;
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
