namespace Game.Project.Manager;

// The steps of prelogin. Each calls back once it has succeeded, and otherwise shows a box that leads on.
public sealed partial class LoginManager
{
    /// <summary>Starts prelogin over after a failed version check.</summary>
    public Action? PreLoginErrorCb { get; set; }

    /// <summary>Receives the version label whenever a version becomes known.</summary>
    public Action<string>? SetVersionCb { get; set; }

    public void UpdateVersion() => SetVersionCb?.Invoke(GameRuntime.VersionText);

    public void LoadResourcesDesignTable(Action cb)
    {
        Trace(TracePointDesignTable.LOGIN_MANAGER_LOAD_RESOURCES_DESIGN_TABLE);
        DesignTableManager.Instance.LoadResourcesDesignTable();
        StartRoutine(WaitForTables(cb));
    }

    public void CheckNetworkActive(Action cb)
    {
        Trace(TracePointDesignTable.LOGIN_MANAGER_CHECK_NETWORK_ACTIVE);
        if (Device.Get<IReachability>().IsReachable)
            cb();
        else
            ShowBox(TextId.NetworkUnreachable, DefString.Format(TextId.NetworkUnreachable), () => CheckNetworkActive(cb));
    }

    public void LoadVersion(Action cb)
    {
        Trace(TracePointDesignTable.LOGIN_MANAGER_LOAD_VERSION);
        StartRoutine(CheckVersion(cb));
    }

    /// <summary>The scripts start in the prelogin scene; this only marks the moment in the trace.</summary>
    public void DoLoadLua(Action? cb) => Trace(TracePointDesignTable.LOGIN_MANAGER_LOAD_LUA);

    public void DownLoadAssetBundle(Action cb)
    {
        Trace(TracePointDesignTable.LOGIN_MANAGER_DOWNLOAD_ASSETBUNDLE);
        AssetsAgent.Instance.DownLoadAssetBundleHolder((success, error) =>
        {
            if (!success)
            {
                SceneGlobal.Instance.ErrorHandle(ExceptionType.DOWNLOAD_ASSET_BUNDLE_HOLDER_ERROR, error?.Message ?? "");
                SceneGlobal.Instance.ErrorHandle(ExceptionType.DOWNLOAD_ASSET_BUNDLE_ERROR, "load not success.");
                return;
            }

            UpdateVersion();
            cb();
        });
    }

    public void LoadDesign(Action cb)
    {
        Trace(TracePointDesignTable.LOGIN_MANAGER_LOAD_DESIGN);
        DesignTableManager.Instance.ClearAllDesignData();
        DesignTableManager.Instance.PreloadAllDesignTable();
        StartRoutine(WaitForTables(cb));
    }

    private static IEnumerator WaitForTables(Action cb)
    {
        while (!DesignTableManager.Instance.Ready)
            yield return null;

        cb();
    }

    private static void ShowBox(int logId, string text, Action confirm) =>
        MsgBox.ShowWithLogId(logId, text, [new PopupBtnData(DefString.Confirm, confirm)], null);
}
