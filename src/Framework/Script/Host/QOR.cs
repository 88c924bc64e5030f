/*
 * Gathers the game's fixed build switches and its singleton managers under one static class. The
 * switches answer constants, so a branch on them cannot be changed at run time. The manager
 * properties hold nothing themselves: each read asks the manager's own class for its current
 * instance, so no stale reference is kept here.
 */
namespace BrimLua;

/// <summary>The game as the scripts see it: its build switches and its managers.</summary>
public static partial class QOR
{
    /// <summary>The scripts drive the screens that they know; a write changes nothing.</summary>
    public static bool RunLua
    {
        get => true;
        set { }
    }

    public static bool IsAssetBundleSplit => true;

    public static bool AB_Split => true;

    public static bool IsUsePlatformLobby => true;

    public static bool PLATFORM_LOBBY => true;

    public static bool IN_EDITOR => false;

    public static GameTime GameTime => GameTime.instance;

    public static AssetsManager AssetMgr => AssetsManager.Instance;

    public static AssetsAgent AssetAgent => AssetsAgent.Instance;

    public static GameRuntime Runtime => GameRuntime.Instance;

    public static SceneManager SceneMgr => SceneManager.Instance;

    public static LockManager LockMgr => LockManager.Instance;

    public static ConfigManager ConfigMgr => ConfigManager.Instance;

    public static ConfigSetupAgent ConfSetup => ConfigSetupAgent.Instance;

    public static TracePointer TracPtr => TracePointer.Instance;

    public static PanelManager PanelMgr => PanelManager.Instance;

    public static AsyncOpManager AsyncOpMgr => AsyncOpManager.Instance;

    public static DesignTableManager DesignTabMgr => DesignTableManager.Instance;

    public static ABDownloadManager ABDnlMgr => ABDownloadManager.Instance;

    public static PlayerData PlayerData => PlayerData.Instance;

    public static SceneGlobal GlobalSceneInst => SceneGlobal.Instance;

    /// <summary>
    /// Read through the global scene object at each access, and null when that scene has no loading
    /// bar, so callers check it each time instead of storing it.
    /// </summary>
    public static PanelLoadingBar? LoadingBar => GlobalSceneInst.PanelLoadingBar;

    /// <summary>
    /// Like the loading bar, may be null, while GlobalSceneInst itself is dereferenced without a
    /// check.
    /// </summary>
    public static PanelLoading? Transition => GlobalSceneInst.Loading;

    public static DefineValue DefineValue => DefineValue.Instance;

}
