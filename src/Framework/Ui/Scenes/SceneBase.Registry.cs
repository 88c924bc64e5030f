/*
 * Keeps a scene's sub-scenes in one list, which creation fills with those already below the scene
 * and Register extends. The add methods reuse a match before they make a new one, while lookups
 * give null when nothing fits. Switching finds sub-scenes here by name, so names must be unique
 * and set during creation.
 */
namespace Game.Core.Scene;

public abstract partial class SceneBase
{
    private readonly List<SceneBase> _subScenes = [];

    /// <summary>The sub-scene of a class, by its full name; made when there is none. Null for an unknown class.</summary>
    public SceneBase? AddNewSubScene(string typeName)
    {
        var type = ClientParts.FindType(typeName);
        if (type is not { IsAbstract: false } || !type.IsSubclassOf(typeof(SceneBase)))
            return null;

        // A subclass of the type also counts as a match here, whereas the generic overload accepts
        // the exact class only.
        return _subScenes.Concat(Node.GetAllInChildren<SceneBase>()).FirstOrDefault(type.IsInstanceOfType)
            ?? Register(type);
    }

    /// <summary>The sub-scene of a class; made when there is none.</summary>
    public T AddNewSubScene<T>()
        where T : SceneBase => GetSubScene<T>() ?? (T)Register(typeof(T));

    /// <summary>Adds a sub-scene and starts its background load.</summary>
    public T PreloadSubScene<T>()
        where T : SceneBase
    {
        var sub = AddNewSubScene<T>();
        // A sub-scene that had already loaded loads again, and until that ends a switch to it is
        // queued.
        sub.Preload();
        return sub;
    }

    public SceneBase? GetSubScene(string sceneName) => _subScenes.Find(sub => sub.SceneName == sceneName);

    public SceneBase? GetSubScene(int idx) => _subScenes.ElementAtOrDefault(idx);

    public T? GetSubScene<T>()
        where T : SceneBase => _subScenes.Find(sub => sub.GetType() == typeof(T)) as T;

    public void DestroySubScene(SceneBase? scene)
    {
        if (scene is null || !_subScenes.Remove(scene))
            return;

        // The disable hook finds the open sub-scene by name, which fails once it has left the
        // list, so the reference is cleared here.
        if (ReferenceEquals(curSubScene, scene))
            curSubScene = null;

        if (scene != null)
            scene.Node.Destroy();
    }

    public void DestroySubScene(string sceneName) => DestroySubScene(GetSubScene(sceneName));

    public void DestroyAllSubScene()
    {
        // Iterates over a copy, because each call removes an entry from the list.
        foreach (var sub in _subScenes.ToArray())
            DestroySubScene(sub);
    }

    private SceneBase Register(Type type)
    {
        var node = new Node("new scene", Node) { Layer = Node.Layer };
        var sub = (SceneBase)node.Add(type);
        // The name comes from OnPreAwakeDo, which runs as the component is created. A duplicate is
        // destroyed before it enters the list.
        if (GetSubScene(sub.SceneName) != null)
        {
            node.Destroy();
            throw new InvalidOperationException($"{SceneName} already has a sub-scene named {sub.SceneName}.");
        }

        sub.SceneType = SceneType.Sub;
        node.Name = $"SubScene{sub.SceneName}";
        _subScenes.Add(sub);
        return sub;
    }
}
