namespace Game.Project.Manager;

// Tearing the other managers down; each is made anew on its next use.
public sealed partial class LoginManager
{
    private const int CleanCacheAboveCount = 9;
    private const float ResetSettleSeconds = 0.1f;
    private const long BytesPerMebibyte = 1 << 20;

    /// <summary>Drops everything that the last run left behind, this manager's unfinished work included.</summary>
    public void ResetAll(Action cb)
    {
        Trace(TracePointDesignTable.LOGIN_MANAGER_RESET_ALL);
        if (ClientPrefs.AutoCleanCacheCount > CleanCacheAboveCount)
        {
            ClientPrefs.AutoCleanCacheCount = 0;
            ClientPrefs.DownLoadData = null;
            AssetLibrary.Current.Cache.Clear();
        }

        StopRoutines();
        BillingManager.GetInstance().OrNull()?.DropRequests();
        IsOffLineMode = false;
        IsReloginInBackground = false;
        IsTableCheckageRpcDoing = false;
        TableCheckageRpcQueue.Clear();
        StartRoutine(Reset(cb));
    }

    /// <summary>Destroys the managers, one a frame. A re-login keeps the player's data and resets only the session.</summary>
    public IEnumerator DestroySingletons(bool keepData)
    {
        foreach (var (type, keptOnRelogin) in PreloginTeardown.Managers)
        {
            if (keepData && keptOnRelogin)
            {
                if (type == typeof(PlayerData))
                    Session.Reset();

                continue;
            }

            // The board manager is inactive in the lobbies.
            while (World.Find(type, includeInactive: true) is { } manager)
            {
                manager.Node.Destroy();
                yield return null;
            }
        }

        // What the last run read out of its bundles, which went with the managers, is read again from here on, and
        // parsed beside as it was the first time.
        if (!keepData)
            BundleEntry.ForgetReads();
    }

    private IEnumerator Reset(Action cb)
    {
        yield return DestroySingletons(keepData: false);
        yield return Wait.Seconds(ResetSettleSeconds);

        SceneGlobal.Instance.OnPreloginToDoSomething();
        var general = ConfigManager.Instance.GetConfig<ConfigGeneral>();
        Device.Get<IApplication>().FrameRate = general.TargetFrameRate;
        AssetLibrary.Current.Cache.Limit = general.MaximumAvailableDiskSpace * BytesPerMebibyte;
        GameRuntime.APKVersion = general.bundleVersion;
        UpdateVersion();
        cb();
    }
}
