namespace Game.Core.Scene;

/// <summary>Holds the one global scene, which cannot derive from the managers' base because it is a scene.</summary>
internal static class SceneGlobalSingleton
{
    private const string Layout = "gui/ui_root/scene_global";

    private static SceneGlobal? _instance;

    /// <summary>Made from its built-in layout on first use. Without content it has no panels.</summary>
    public static SceneGlobal Instance => GetInstance()
        ?? Device.Find<AssetLibrary>()?.LoadBuiltIn<Template>(Layout)?.Instantiate(null, null).Get<SceneGlobal>()
        ?? new Node(nameof(SceneGlobal)).Add<SceneGlobal>();

    public static SceneGlobal? GetInstance() => _instance.OrNull();

    /// <summary>Called as the scene is created, so that its own panels find it while they wake.</summary>
    public static void Hold(SceneGlobal scene)
    {
        _instance = scene;
        scene.Node.Persist();
    }

    [StaticReset]
    internal static void ResetStatics() => _instance = null;
}
