/*
 * Spreads the answers of the setup check over the places that read them: the runtime and default
 * parts of ConfigSetup, the web API and patch configs, and the static values of GameRuntime and
 * AssetBundlePath. Most setters store a value and log it through Note. The free-app flag and the
 * patch folder are instead worked out from ClientVersionText at the moment of the call, so that
 * text must be right beforehand.
 */
namespace Game.Conf;

// Where each answer of the check is stored.
public sealed partial class ConfigSetupAgent
{
    private const string ConsoleNodeName = "OrvexConsole";
    private const string ConsoleCameraName = "Camera";

    /// <summary>
    /// Looked up at each use instead of being kept in a field, as is the patch config below.
    /// </summary>
    private static ConfigWebApis WebApis => ConfigManager.Instance.GetConfig<ConfigWebApis>();

    private static ConfigPatch Patch => ConfigManager.Instance.GetConfig<ConfigPatch>();

    private RuntimeSetup Runtime => ConfigSetup.Runtime;

    public bool IsUseDefaultSetting() => !ConfigSetup.Askable;

    public bool IsAlwaysSelectServer() => ConfigSetup.Default.AlwaysSelectServer;

    public string GetDefaultServerName() => ConfigSetup.Default.ServerName;

    public void SetDefaultServerName(string name)
    {
        ConfigSetup.Default.ServerName = name;
        Log.Debug("setup Default server default: '{0}'", name);
    }

    public GameServer[]? GetRuntimeServers() => Runtime.GameServers;

    public void SetRuntimeServers(GameServer[]? servers) => Runtime.GameServers = servers;

    public void SetRuntimeServerDefault(string name)
    {
        Runtime.ServerDefault = name;
        Note("setup runtime server default: '{0}'", name);
    }

    public void SetRuntimeInMaintenanceMode(bool inMaintenance) => Runtime.InMaintenanceMode = inMaintenance;

    public void SetRuntimeNeedUpdateApp(bool needed) => Runtime.NeedUpdateApp = needed;

    public void SetRuntimeAppDownloadUrl(string url)
    {
        Runtime.AppDownloadUrl = url;
        Note("setup runtime app download: '{0}'", url);
    }

    /// <summary>
    /// Free is whatever is not one of the two paid platforms, so a standalone build or an unlisted
    /// number counts as free too.
    /// </summary>
    public void SetRuntimeIsFreeApp() =>
        Runtime.IsFreeApp = (BuildPlatform)new VersionInfo(ClientVersionText).appType
            is not (BuildPlatform.AndroidPay or BuildPlatform.IosPay);

    public void SetWebApiUriRoot(string root)
    {
        // Stored before the two notes, which ask for the login and billing addresses after the
        // change.
        WebApis.WebApiRoot = root;
        Note("setup api login: '{0}'", WebApis.GetApiUri(WebModule.Login));
        Note("setup api billing: '{0}'", WebApis.GetApiUri(WebModule.Billing));
    }

    public void SetNuroApiUriRoot(string root)
    {
        WebApis.NuroApiRoot = root;
        GameRuntime.NuroUrl = root;
    }

    public void SetFacebookId(string id)
    {
        GameRuntime.FacebookId = id;
        Note("set fbid : {0}", id);
    }

    /// <summary>
    /// Independent of the disabling flag below: setting one does not clear the other.
    /// </summary>
    public void SetForceEnableTracePointer(bool forced) => GameRuntime.ForceEnableTracePointer = forced;

    public void SetForceDisableTracePointer(bool forced) => GameRuntime.ForceDisableTracePointer = forced;

    public void SetPatchRoot(string root)
    {
        // The folder follows the root with no separator added here. The config and AssetBundlePath
        // get the same string, so change them together.
        var host = root + GlobalFunc.DoDirPathFixTail(GetPatchBundleFolder());
        Patch.PatchRoot = root;
        Patch.PatchBundlePath = host;
        AssetBundlePath.Host = host;
        Note("setup patch root: '{0}'", root);
        Note("setup patch bundle path: '{0}'", host);
    }

    /// <summary>The host of a configured patch server; empty when there is none of that name.</summary>
    public string GetPatchRootFromConfigPatch(string? name) => string.IsNullOrEmpty(name) ? "" : Patch[name]?.Host ?? "";

    /// <summary>This build's folder on the patch server, such as "taiwan.android"; null for an unknown country.</summary>
    public string? GetPatchBundleFolder()
    {
        var version = new VersionInfo(ClientVersionText);
        var country = (BuildNationality)version.country;
        var head = (BuildPlatform)version.appType switch
        {
            BuildPlatform.IosFree or BuildPlatform.IosPay => AssetBundlePathHead.Ios,
            BuildPlatform.Standalone => AssetBundlePathHead.Standalone,
            _ => AssetBundlePathHead.Android,
        };
        // An undefined enum value would print as its number and give a folder such as
        // "99.android", hence the check before the name is used.
        return Enum.IsDefined(country) ? $"{country}.{head}".ToLowerInvariant() : null;
    }

    /// <summary>Lets the command console be seen, but never on a device where nobody has signed in yet.</summary>
    public void SetOrvexConsole(bool enable)
    {
        // False leaves the console as it is; it does not hide one already shown.
        if (!enable)
            return;

        if (string.IsNullOrEmpty(ClientPrefs.LoginAcc))
        {
            Log.Warn("didn't have account, don't set from server.");
            return;
        }

        Note("enable OrvexConsole.");
        // If the node or its camera child is absent, nothing happens, though the note above has
        // been logged.
        World.FindNode(ConsoleNodeName)?.Find(ConsoleCameraName)?.SetActive(true);
    }

    private static void Note(string format, params object?[] args) =>
        DebugTracer.Debug(DebugTracer.KEY_INFO, format, args);
}
