namespace Engine;

/// <summary>Loads scenes by name, one at a time: the old scene is destroyed before the new one is created.</summary>
public sealed class Scenes
{
    private readonly Queue<SceneLoad> _waiting = [];
    private string _currentName = "";
    private Action<SceneLoad>? _loaded;

    internal Scenes()
    {
    }

    /// <summary>Raised after a scene has been created, before its start hooks.</summary>
    public static event Action<SceneLoad>? Loaded
    {
        add => World.Current.Scenes._loaded += value;
        remove => World.Current.Scenes._loaded -= value;
    }

    public static string CurrentName => World.Current.Scenes._currentName;

    private static ISceneSource Source => Device.Find<ISceneSource>() ?? new BuiltInScenes();

    /// <summary>Switches scene at the start of the next frame. Returns null for an unknown name.</summary>
    public static SceneLoad? Load(string name)
    {
        var index = Source.IndexOf(name);
        if (index < 0)
            return null;

        var load = new SceneLoad(name, index);
        World.Current.Scenes._waiting.Enqueue(load);
        return load;
    }

    internal void Advance(World world)
    {
        if (_waiting.TryDequeue(out var load))
            Switch(world, load);
    }

    private void Switch(World world, SceneLoad load)
    {
        foreach (var node in world.TopNodes.FindAll(node => !node.IsPersistent))
            node.DestroyNow();

        _currentName = load.Name;
        Journal.Guard(() => Source.Create(load.Name));
        load.IsDone = true;
        Journal.Guard(() => _loaded?.Invoke(load));
    }
}
