using static Game.Form.TracePointDesignTable;

namespace Game.Scene;

/// <summary>
/// Prepares all that the login screen needs, one step after the other, at the start and after every fatal error. A
/// step that fails never calls back; its error box starts the steps over.
/// </summary>
public sealed class ScenePrelogin : SceneBase
{
    private Routine? _run;

    public static SceneGlobal GlobalInst => SceneGlobal.Instance;

    private static LoginManager Login => LoginManager.Instance;

    /// <summary>Starts the steps from the first.</summary>
    public void Init()
    {
        StopRoutine(_run);
        _run = StartRoutine(PreloginDo());
    }

    protected override void OnSceneAwake() => GlobalInst.ShowLogo = true;

    protected override void OnSceneStart()
    {
        Progress = 1;
        SceneManager.Instance.EnableScene();
        Device.Get<IApplication>().IsPortrait = false;
    }

    protected override void OnSceneSwitched()
    {
        Login.PreLoginErrorCb = Init;
        BillingManager.Touch();
        Init();
    }

    private static IEnumerator PreloginDo()
    {
        GlobalInst.PanelLoadingBar?.ShowLoading();
        yield return Step(Login.ResetAll);
        yield return Step(LoadResourcesDesignTable);
        yield return Step(CheckNetworkActive);
        yield return Step(LoadVersion);
        yield return Wait.Until(LoadLua);
        yield return Wait.UntilEndOfFrame(() => BLUA.IsLuaReady);
        yield return Step(DownLoadAssetBundle);
        yield return Step(DownLoadFirstLoginAsset);
        yield return Step(DownloadGlobalPanel);
        yield return Step(LoadDesign);
        ProjLuaCalls.LoadAllLuaDesign();
        yield return Wait.Until(ProjLuaCalls.IsLuaDesignReady);
        AllDone();
    }

    /// <summary>
    /// Runs a step and waits for its callback, looking once a frame, at its end: a step done in a frame lets the next
    /// one begin in that frame.
    /// </summary>
    internal static IEnumerator Step(Action<Action> step)
    {
        var isDone = false;
        step(() => isDone = true);
        return Wait.UntilEndOfFrame(() => isDone);
    }

    /// <summary>Records the end of the step before, and names the next on the loading bar.</summary>
    private static void Announce(int tracePoint, string loadingText)
    {
        TracePointer.Instance.AddLog(tracePoint);
        GlobalInst.PanelLoadingBar?.SetDownloadText(loadingText);
    }

    private static void LoadResourcesDesignTable(Action cb)
    {
        GlobalInst.ShowLogo = false;
        Announce(SCENE_PRELOGIN_LOAD_RESOURCE_DESIGNTABLE, "LoadResourcesDesignTable...");
        Login.LoadResourcesDesignTable(cb);
    }

    private static void CheckNetworkActive(Action cb)
    {
        Announce(SCENE_PRELOGIN_LOAD_RESOURCE_DESIGNTABLE_COMPLETE, "CheckNetworkActive...");
        Login.CheckNetworkActive(cb);
    }

    private static void LoadVersion(Action cb)
    {
        TracePointer.Instance.ResetAndRestart();
        Announce(SCENE_PRELOGIN_CHECK_NETWORK_ACTIVE_COMPLETE, "LoadVersion...");
        Login.LoadVersion(cb);
    }

    private static bool LoadLua()
    {
        var patchRoot = ConfigManager.Instance.GetConfig<ConfigPatch>().PatchRoot;
        var config = new BLuaBodyConfig
        {
            gbLoadEditorObj = !GameRuntime.LoadFromAbd,
            gbLoadLocalBundle = GameRuntime.LoadFromAbd && !GameRuntime.LoadAssetBundleFromPatchServer,

            // A house on this machine has no certificate.
            gbUseHttpsUrl = !(Uri.TryCreate(patchRoot, UriKind.Absolute, out var root) && root.IsLoopback),
            gbUseDeveLuaDownloadUrl = true,
            gBrimLuaUrlBase_Deve = patchRoot,
            gBrimLuaUrlBase_Offi = patchRoot,
            gstrLocalBundleRoot = patchRoot,
            gbShowGuiDbgLog = DeveloperSetting.IsOn,
        };
        return BLUA.DoRunTimeCreate(config, bReset: true);
    }

    private static void DownLoadAssetBundle(Action cb)
    {
        Announce(SCENE_PRELOGIN_LOAD_VERSION_COMPLETE, "DownLoadAssetBundle...");
        Login.DownLoadAssetBundle(cb);
    }

    private static void DownLoadFirstLoginAsset(Action cb)
    {
        Announce(SCENE_PRELOGIN_LOAD_ASSETBUNDLE_COMPLETE, "DownLoadFirstLoginAsset...");

        // The global panels' own bundle is read on other threads from now, as the index names it, and their texts come
        // from the bundle of the split list, which is read now: the panels then need not wait for either. The texts
        // are parsed in this frame, so the panels' reading starts before them.
        SceneGlobal.ReadPanelsAhead();
        SceneGlobal.RequestTexts();
        var downloads = ABDownloadManager.Instance;
        downloads.ABDownloadSplitSort(() =>
        {
            // Even a cached bundle costs a frame, and there are hundreds.
            if (downloads.CheckIsDownloadSplit(SceneNameDefine.MAIN_SCENE_PLATFORM_LOBBY))
                cb();
            else
                downloads.DownloadSplitAB(SceneNameDefine.MAIN_SCENE_PLATFORM_LOBBY, cb);
        });
    }

    private static void DownloadGlobalPanel(Action cb)
    {
        TracePointer.Instance.AddLog(SCENE_PRELOGIN_DOWNLOAD_GLOBAL_PANEL);
        GlobalInst.LoadAsset(cb);
    }

    private static void LoadDesign(Action cb)
    {
        Announce(SCENE_PRELOGIN_DOWNLOAD_FIRSTAB_COMPLETE, "LoadDesign...");
        ServerSwitches.SetServerEnable();
        Login.LoadDesign(cb);
    }

    private static void AllDone()
    {
        TracePointer.Instance.AddLog(SCENE_PRELOGIN_LOAD_DESIGN_COMPLETE);
        GlobalInst.PanelLoadingBar?.HideLoading();
        SceneManager.Instance.SwitchScene(SceneNameDefine.MAIN_SCENE_LOGIN, true);
    }
}
