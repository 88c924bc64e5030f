namespace Game.Project.Manager;

/// <summary>
/// The managers that a return to prelogin destroys, one a frame and in this order: the framework's own, then those that
/// the features add. Each goes with its whole node, so a kept manager must not share one with a manager that is not.
/// </summary>
public static class PreloginTeardown
{
    private static readonly List<(Type Manager, bool KeptOnRelogin)> Framework =
    [
        (typeof(AsyncOpManager), true),
        (typeof(ConfigSetupAgent), true),
        (typeof(StackCore), false),
        (typeof(DesignTableManager), true),
        (typeof(PanelManager), true),
        (typeof(SceneManager), true),
        (typeof(GameRuntime), true),
        (typeof(Game.Core.Models.Player), false),
        (typeof(ShaderList), true),

        // Its prototypes hold references in the asset manager, which goes after it.
        (typeof(ResManager), true),
        (typeof(AssetsManager), true),
        (typeof(AssetsAgent), true),
        (typeof(ABDownloadManager), true),
        (typeof(PlayerData), true),
        (typeof(SceneGameGlobalBase), false),
    ];

    private static readonly List<(Type Manager, bool KeptOnRelogin)> Features = [];

    public static IEnumerable<(Type Manager, bool KeptOnRelogin)> Managers => Framework.Concat(Features);

    /// <summary>Adds a feature's manager; once a process, from its registration.</summary>
    /// <param name="keptOnRelogin">Whether a re-login, which keeps the player's data, keeps it too.</param>
    public static void Add<T>(bool keptOnRelogin)
        where T : Component => Features.Add((typeof(T), keptOnRelogin));
}
