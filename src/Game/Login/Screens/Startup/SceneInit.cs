/*
 * Brings the app up in a fixed order and moves on to the prelogin scene. OnSceneAwake prepares the
 * runtime, the SDK handlers, the volume and the console; OnSceneStart asks for permissions and
 * runs InitAllConfigs. Once the configs are in, InitFinish sets a provisional web root, starts
 * tracing, loads the first assets and switches the scene. If they fail, an error box appears
 * instead.
 */
namespace Game.Scene;

/// <summary>The app's first scene. It runs once: a return to prelogin does not pass through it again.</summary>
public sealed class SceneInit : SceneBase
{
    private const string ConfigErrorText = "load `general_config` error\nrebuild APK to fix it.";
    private const string ConsoleTemplate = "gui/console/OrvexConsole";

    private static readonly string[] StoragePermissions =
        ["android.permission.WRITE_EXTERNAL_STORAGE", "android.permission.READ_EXTERNAL_STORAGE"];

    protected override void OnSceneAwake()
    {
        GameRuntime.Touch();
        // ServerSwitches turns this on again when the server's SHOW_ORVEX_LOG switch is set.
        Log.ShowDebug = false;
        Log.Debug("{0}", GameTime.instance.GetNowTimeStamp());
        SceneGlobal.Touch();
        RegisterSdkHandlers();
        AudioSetting.LoadVolumeSetting();
        ClientPrefs.OpenApp = 0;
        ClientPrefs.OpenAppForEvent = 0;
        DebugTracer.Init();
        GlobalFunc.LoadGameObj(AssetLibrary.Current.LoadBuiltIn<Template>(ConsoleTemplate), null);
    }

    protected override void OnSceneStart()
    {
        ActvieRuntimePermission();
        // InitFinish reads the configs, so it is passed as a callback that runs only when they
        // have loaded without an error.
        StartRoutine(InitAllConfigs(InitFinish));
    }

    private static void RegisterSdkHandlers()
    {
        QVMSDKMessageListener.Touch();
        var login = LoginManager.Instance;
        // The SDKs answer through these static delegates, so they have to be set before a sign-in
        // can start. Nuro's answers go to the LoginManager instance, Facebook's to static methods.
        NuroPlatform.doMsgProcessDelegateSuccess = login.ProcessSuccess_Nuro;
        NuroPlatform.doMsgProcessDelegateError = login.ProcessError_Nuro;
        NuroPlatform.doMsgProcessDelegateNetError = login.ProcessNetError_Nuro;
        NuroPlatform.doMsgProcessDelegateBindSuccess = login.ProcessBindSuccess;
        FacebookPlatform.doMsgProcessCallbackOnSuccess = LoginManager.ProcessCallbackOnSuccess;
        FacebookPlatform.doMsgProcessCallbackOnCancel = LoginManager.ProcessCallbackOnCancel;
        FacebookPlatform.doMsgProcessCallbackOnError = LoginManager.ProcessCallbackOnError;
    }

    // The answer is not awaited: only saving pictures needs these.
    private static void ActvieRuntimePermission() =>
        PermissionManager.Instance().RequestPermissions(StoragePermissions, new(_ => { }, _ => { }, _ => { }));

    private static IEnumerator InitAllConfigs(Action cb)
    {
        var configs = ConfigManager.Instance;
        configs.LoadAllConfigs();

        // The loads answer in routines of their own, which may come after this one in a frame.
        yield return Wait.UntilEndOfFrame(() => !configs.IsLoading);

        if (configs.Error is not { } error)
        {
            cb();
            yield break;
        }

        // The box is a panel like any other, and has to be loaded first.
        DebugTracer.Error(DebugTracer.KEY_ERROR, "{0}", error);
        // This path does not call cb, so no scene switch follows the box.
        DesignTableManager.Instance.LoadResourcesDesignTable();
        SceneGlobal.Instance.LoadFirstAsset(() => SceneGlobal.Instance.PopupWndMgr.MsgBox.Show(ConfigErrorText));
    }

    private static void InitFinish()
    {
        // Comes before the trace calls, so that they find the server name and web root set here.
        SetDefaultWebUrl();
        TracePointer.Instance.TraceStart();
        TracePointer.Instance.AddLog(TracePointDesignTable.SCENE_INIT_AWAKE);
        SceneGlobal.Instance.ShowLogo = true;
        // The switch sits in the callback, so it waits for the first assets.
        SceneGlobal.Instance.LoadFirstAsset(
            () => SceneManager.Instance.SwitchScene(SceneNameDefine.MAIN_SCENE_PRELOGIN, false));
    }

    // Trace points are uploaded before the setup service has named the real root.
    private static void SetDefaultWebUrl()
    {
        var setup = ConfigManager.Instance.GetConfig<ConfigSetup>();
        // A setup that cannot be asked brings its own root and name. Otherwise both are derived
        // from the first address alone, and an empty list changes nothing.
        if (!setup.Askable)
            UseWebRoot(setup.Default.WebUrl, setup.Default.ServerName);
        else if (setup.AskUris is [var address, ..])
            UseWebRoot(AskAddress.WebRootOf(address), AskAddress.ServerNameOf(address));
    }

    private static void UseWebRoot(string root, string? serverName)
    {
        // A null name keeps the default already there, while the root below is written even when
        // it is empty.
        if (serverName != null)
            TracePointerLogRequest.DEFAULT_SERVER_NAME = serverName;

        // Without a ConfigWebApis there is nowhere to put the root, but the server name has been
        // set by then.
        if (ConfigManager.Instance.FindConfig<ConfigWebApis>() is not { } apis)
            return;

        apis.WebApiRoot = root;
        DebugTracer.Debug(DebugTracer.KEY_INFO, "set default weburl : {0}", root);
    }
}
