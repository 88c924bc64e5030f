using BrimLua.Framework;

namespace BrimLua;

/// <summary>The body of the script host, which carries the runtime for the life of the app. Use <see cref="BLUA"/>.</summary>
public sealed partial class _BrimLUA : Component
{
    public const string NodeName = "BrimLua_Main";

    private const float LUA_GC_PERIOD = 60;
    private const byte RedownloadLimit = 3;

    private double _lastLastGCTime;

    [Transient]
    public BLuaBodyConfig? RT { get; set; }

    /// <summary>Null until the body's first frame.</summary>
    public CStreamManager? StreamMgr { get; private set; }

    /// <summary>Null until the body's first frame.</summary>
    public CDownloadMgr? DownloadMgr { get; private set; }

    /// <summary>Restarts the scripts, from the packages that the server offers now.</summary>
    public void CallLuaResetProc()
    {
        // Before its first frame the body has started nothing that could be restarted.
        if (DownloadMgr == null)
            return;

        if (AppConst.LuaBundleMode)
            DownloadMgr.DoResetVerCtrl(ResetLua);
        else
            ResetLua();
    }

    public void ResetLua()
    {
        DoClearLuaRec();
        AppFacade.ResetLuaManager();
    }

    protected override void OnCreate()
    {
        BLUA.IsShuttingDown = false;
        BLUA.MainThreadID = Environment.CurrentManagedThreadId;
        Node.Persist();
        Device.Find<IApplication>()?.KeepAwake = true;
    }

    protected override void OnStart()
    {
        RT ??= new BLuaBodyConfig();
        StreamMgr = Node.GetOrAdd<CStreamManager>();
        DownloadMgr = Node.GetOrAdd<CDownloadMgr>();
        DownloadMgr.Initial_DownloadMgr(BLUA.GetDownloadUrlBase, RedownloadLimit, StreamMgr);
        if (RT.gbIs_LUA_Enable)
            AppFacade.Instance?.StartUp();

        Scenes.Loaded += OnSceneLoaded;
    }

    protected override void OnFrame()
    {
        if (Clock.Time - _lastLastGCTime < LUA_GC_PERIOD)
            return;

        _lastLastGCTime = Clock.Time;
        BLUA.GetLuaMgr()?.LuaGC();
    }

    protected override void OnQuit() => BLUA.IsShuttingDown = true;

    protected override void OnDestroy()
    {
        DoClearLuaRec();
        DownloadMgr?.ReleaseAllWebRequests();
        StreamMgr?.Destroy();
        DownloadMgr?.Destroy();
        AppFacade.DoDestroy();
        CoroutineManager.DoDestroy();
        BLUA.IsShuttingDown = true;
        Scenes.Loaded -= OnSceneLoaded;
    }

    private static void OnSceneLoaded(SceneLoad scene)
    {
        if (BLUA.IsDevelopMode)
            BLUA.Log($"Scene {scene.Index}載入了");

        BLUA.DoAfterChangeScene(scene.Index);
    }

    private void DoClearLuaRec()
    {
        BLuaBehaviour.OnLuaStateClose();
        GlobalFunc.ClearLuaRefMap(mtNameTableMap);
        GlobalFunc.ClearLuaRefMap(mtFullNameFuncMap);
        RT?.gbLuaBaseInitDone = false;
    }
}
