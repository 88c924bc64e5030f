namespace Game.Core;

/// <summary>The process-wide flags and versions, and the switches with which the server turns features on and off.</summary>
public sealed class GameRuntime : SingletonBase<GameRuntime>
{
    public const string KEY_CHECK_CACHE_READY = "CheckCacheReady";

    /// <summary>The text that stands for "none" in <see cref="NuroUrl"/> and <see cref="FacebookId"/>.</summary>
    public const string NOT_SET = "null";

    private static readonly Dictionary<string, bool> _enableList = [];
    private static bool? _checkCacheReady;

    public static GameRuntimeMode Mode { get; set; } = GameRuntimeMode.Production;

    /// <summary>The app is quitting: destroy hooks skip their clean-up.</summary>
    public static bool IsShuttingDown => World.IfOpen is { IsQuitting: true };

    /// <summary>New for every scene load, so that a loader can tell that its scene has gone.</summary>
    public static Guid LoadedSceneUid { get; set; }

    public static string LoadedSceneName { get; set; } = "";

    /// <summary>Content always comes from bundles; a write changes nothing.</summary>
    public static bool LoadFromAbd
    {
        get => true;
        set { }
    }

    /// <summary>Bundles always come from the patch server; a write changes nothing.</summary>
    public static bool LoadAssetBundleFromPatchServer
    {
        get => true;
        set { }
    }

    /// <summary>The setup reply's "disabled" switch, for the scripts.</summary>
    public static bool DisableSomeThing { get; set; } = true;

    public static bool GetNewApp { get; set; }

    public static bool ForceDisableTracePointer { get; set; }

    public static bool ForceEnableTracePointer { get; set; }

    /// <summary>The client's version.</summary>
    public static string APKVersion { get; set; } = "0";

    /// <summary>The version of the bundle index.</summary>
    public static string ABVersion { get; set; } = "0";

    /// <summary>Both versions as they are shown and reported, such as "V1.11.1.42".</summary>
    public static string VersionText => $"V{APKVersion}.{ABVersion}";

    public static string NuroUrl { get; set; } = NOT_SET;

    public static string FacebookId { get; set; } = NOT_SET;

    /// <summary>Whether the bundle loader waits for the cache to be ready.</summary>
    public static bool CheckCacheReady
    {
        get => _checkCacheReady ??= Preferences.GetInt(KEY_CHECK_CACHE_READY) == 1;
        set
        {
            _checkCacheReady = value;
            Preferences.SetInt(KEY_CHECK_CACHE_READY, value ? 1 : 0);
        }
    }

    /// <summary>
    /// Replaces the switches with those of a list such as "photo=true,camera=false". An empty list keeps them, an
    /// item that cannot be read is skipped, and of two items with one key the later holds.
    /// </summary>
    public static void SetEnableList(string? list)
    {
        if (string.IsNullOrEmpty(list))
            return;

        _enableList.Clear();
        foreach (var item in list.Split(','))
        {
            if (item.Split('=') is not [{ Length: > 0 } key, var text] || !bool.TryParse(text, out var enabled))
                continue;

            _enableList[key] = enabled;
            DebugTracer.Debug(DebugTracer.KEY_INFO, "***Set Server Enable({0})={1}", key, enabled);
        }
    }

    public static bool ContainServerEnable(string key) => _enableList.ContainsKey(key);

    /// <summary>A switch that the server is known to have sent; any other warns and is off.</summary>
    public static bool GetServerEnable(string key)
    {
        if (_enableList.TryGetValue(key, out var enabled))
            return enabled;

        Log.Warn("ServerEnable no this key : {0}", key);
        return false;
    }

    /// <summary>A switch, or what its reader assumes when the server did not send it.</summary>
    public static bool GetServerEnable(string key, bool whenMissing) => _enableList.GetValueOrDefault(key, whenMissing);

    protected override void OnCreate() => Node.Persist();

    [StaticReset]
    internal static void ResetStatics()
    {
        _enableList.Clear();
        _checkCacheReady = null;
        Mode = GameRuntimeMode.Production;
        LoadedSceneUid = Guid.Empty;
        LoadedSceneName = "";
        DisableSomeThing = true;
        GetNewApp = false;
        ForceDisableTracePointer = false;
        ForceEnableTracePointer = false;
        APKVersion = "0";
        ABVersion = "0";
        NuroUrl = NOT_SET;
        FacebookId = NOT_SET;
    }
}
