using static Game.Conf.ConfigSetupAgentExceptionNo;

namespace Game.Conf;

/// <summary>
/// Runs the check that comes before any other contact with a server: may this version play, where is everything, and
/// which game servers are there. The answers go into the configuration objects and <see cref="GameRuntime"/>.
/// </summary>
public sealed partial class ConfigSetupAgent : SingletonBase<ConfigSetupAgent>
{
    private ConfigSetupAgentRequest? _infoReq;
    private ConfigSetupAgentException? _failure;

    public ConfigSetup ConfigSetup => ConfigManager.Instance.GetConfig<ConfigSetup>();

    private static string ClientVersionText => ConfigManager.Instance.GetConfig<ConfigGeneral>().bundleVersion;

    /// <summary>The check in progress, or a new one.</summary>
    public ConfigSetupAgentRequest RequestInfo()
    {
        if (_infoReq != null)
            return _infoReq;

        var request = _infoReq = AsyncOpManager.Instance.CreateManagedAsyncOp<ConfigSetupAgentRequest>();
        StartRoutine(LoadRequestInfo(request));
        return request;
    }

    private IEnumerator LoadRequestInfo(ConfigSetupAgentRequest request)
    {
        _failure = null;
        if (IsUseDefaultSetting())
            ApplyDefaults(ConfigSetup.Default);
        else if (ConfigSetup.AskFailure is { } failure)
            Fail(WEB_API_BAES_ERROR, failure.Message);
        else if (ConfigSetup.AskUris.Length > 0)
            yield return LoadVersion();

        if (_failure == null)
            yield return LoadServers();

        SetRuntimeIsFreeApp();
        request.Done(_failure);
        _infoReq = null;
    }

    // Only a newer server sends the check on to the next address; a failed request ends it.
    private IEnumerator LoadVersion()
    {
        var client = new VersionInfo(ClientVersionText);
        if (!client.IsValid)
        {
            Fail(WEB_API_WRONG_FORMAT_WITH_CLIENT, ClientVersionText);
            yield break;
        }

        var report = $"[Client]: {client.key}";
        foreach (var uri in ConfigSetup.AskUris)
        {
            // Looked at once the frame is over, which gives the reply the frame's time to come.
            var reply = AsyncOpManager.Instance.Run<WebGameApiVersionReq>(uri, client.key);
            yield return Wait.UntilEndOfFrame(() => reply.IsDone);
            if (reply.Exception is { } error)
            {
                FailVersionRequest(reply, error);
                yield break;
            }

            var server = new VersionInfo(reply.Version);
            report += $"\n[Server]: {server.key}";
            SetRuntimeNeedUpdateApp(client.code < server.code);
            SetRuntimeAppDownloadUrl(reply.App);
            SetRuntimeInMaintenanceMode(false);
            GameRuntime.GetNewApp = reply.GetNewApp;
            if (server.code > client.code)
                continue;

            if (server.code < client.code && !reply.DownwardCapatible)
            {
                Fail(WEB_API_CLIENT_VERSION_NEW_THEN_SERVER, report);
                yield break;
            }

            ApplyReply(reply);
            if (server.code < client.code)
                Log.Warn("client: {0} server: {1}, disable new feature!", client.code, server.code);

            yield break;
        }

        Fail(WEB_API_VERSION_NOT_FOUND, report);
    }

    private IEnumerator LoadServers()
    {
        var reply = WebGameApis.SendGetServers();
        yield return Wait.UntilEndOfFrame(() => reply.IsDone);
        SetRuntimeServers(reply.GameServers);
        if (reply.Exception is { No: WebApiExceptionNo.WEB_API_MAINTAIN } maintenance)
            FailForMaintenance(maintenance);
        else if (reply.Exception is { } error)
            Fail(error.No, error.Message);
    }

    private void FailVersionRequest(WebGameApiVersionReq reply, WebApiException error)
    {
        if (error.No == WebApiExceptionNo.WEB_API_MAINTAIN)
            FailForMaintenance(error);
        else if (error is ConfigSetupAgentException { No: WEB_API_HOLDER_FILE_NOT_FOUND } unknownVersion)
            _failure = unknownVersion;
        else
            _failure = reply.ConvertException();
    }

    // The player reads this text, so the wrapped error's number must not show in it a second time.
    private void FailForMaintenance(WebApiException error)
    {
        SetRuntimeInMaintenanceMode(true);
        Fail(error.No, error.Message.Replace(ExceptionBase.CodePrefix(error.No), ""));
    }

    private void Fail(int no, string text) => _failure = new ConfigSetupAgentException(no, text);

    private void ApplyDefaults(DefaultSetup defaults)
    {
        SetRuntimeInMaintenanceMode(false);
        SetRuntimeNeedUpdateApp(false);
        SetRuntimeServerDefault(defaults.ServerName);
        SetWebApiUriRoot(defaults.WebUrl);
        SetNuroApiUriRoot(defaults.NuroUrl);
        SetFacebookId(defaults.FacebookId);
        SetForceEnableTracePointer(false);
        SetForceDisableTracePointer(false);
        GameRuntime.SetEnableList(defaults.EnableList);
        StoredPrefsOverwriter.SetStoredPrefsOverwriteData(defaults.PPOverwriteList);
        SetPatchRoot(GetPatchRootFromConfigPatch(defaults.PatchName));
    }

    private void ApplyReply(WebGameApiVersionReq reply)
    {
        SetRuntimeServerDefault(reply.Server);
        SetWebApiUriRoot(reply.Web);
        SetNuroApiUriRoot(reply.Nuro);
        SetFacebookId(reply.FacebookId);
        SetPatchRoot(reply.Patch);
        SetForceEnableTracePointer(reply.ForceEnableTracePointer);
        SetForceDisableTracePointer(reply.ForceDisableTracePointer);
        GameRuntime.DisableSomeThing = reply.Disabled;
        GameRuntime.SetEnableList(reply.EnableList);
        StoredPrefsOverwriter.SetStoredPrefsOverwriteData(reply.PPOverwriteList);
        SetOrvexConsole(reply.OrvexConsole);
    }
}
