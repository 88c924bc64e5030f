namespace Game.Conf;

/// <summary>Asks the setup service whether this version may play, and where. Executed with (address, client key).</summary>
public sealed partial class WebGameApiVersionReq(ulong id, float timeout) : WebApiRequest(id, timeout)
{
    private static readonly string[] RequiredKeys =
    [
        _RESPONSE_JSONKEY_VERSION, _RESPONSE_JSONKEY_SERVER, _RESPONSE_JSONKEY_PATH, _RESPONSE_JSONKEY_WEB,
        _RESPONSE_JSONKEY_APP, _RESPONSE_JSONKEY_NURO, _RESPONSE_JSONKEY_FACEBOOKID, _RESPONSE_JSONKEY_DISABLED,
        _RESPONSE_JSONKEY_DOWNWARD_COMPATIBLE, _RESPONSE_JSONKEY_GET_NEW_APP,
    ];

    private string backupUri = "";
    private string backupKey = "";

    public string Version { get; private set; } = "";

    /// <summary>The name of the default game server.</summary>
    public string Server { get; private set; } = "";

    public string Patch { get; private set; } = "";

    public string Web { get; private set; } = "";

    /// <summary>Where the client can be downloaded.</summary>
    public string App { get; private set; } = "";

    public string Nuro { get; private set; } = "";

    public string FacebookId { get; private set; } = "";

    public bool Disabled { get; private set; }

    /// <summary>An older server accepts this newer client.</summary>
    public bool DownwardCapatible { get; private set; }

    public bool GetNewApp { get; private set; }

    public string EnableList { get; private set; } = "";

    public string PPOverwriteList { get; private set; } = "";

    public bool OrvexConsole { get; private set; }

    public bool ForceEnableTracePointer { get; private set; }

    public bool ForceDisableTracePointer { get; private set; }

    /// <summary>The request's failure as the check's general error; null when there is none.</summary>
    public ConfigSetupAgentException? ConvertException() =>
        Exception == null ? null : new(ConfigSetupAgentExceptionNo.WEB_API_BAES_ERROR, Exception.ToString());

    protected override void OnExecute(object?[] args)
    {
        backupUri = (string)args[0]!;
        backupKey = (string)args[1]!;
        Send(WebApiMethod.GET, backupUri, null, null, new JsonObject
        {
            [_REQUEST_JSONKEY_KEY] = backupKey,
            [_REQUEST_JSONKEY_UID] = NuroFunction.GetPlayerId(),
        });
    }

    protected override WebApiException? OnApiOk(JsonArray data) => OnApiOk((JsonObject?)null);

    protected override WebApiException? OnApiOk(JsonObject? data)
    {
        DebugTracer.Debug(DebugTracer.KEY_INFO, "OnApiOk");
        if (!RequiredKeys.All(data.Has))
            return new ConfigSetupAgentException(WebApiExceptionNo.WEB_API_BAD_OUTPUT);

        Version = data.Text(_RESPONSE_JSONKEY_VERSION);
        Server = data.Text(_RESPONSE_JSONKEY_SERVER);
        Patch = data.Text(_RESPONSE_JSONKEY_PATH);
        Web = data.Text(_RESPONSE_JSONKEY_WEB);
        App = data.Text(_RESPONSE_JSONKEY_APP);
        Nuro = data.Text(_RESPONSE_JSONKEY_NURO, GameRuntime.NOT_SET);
        FacebookId = data.Text(_RESPONSE_JSONKEY_FACEBOOKID, GameRuntime.NOT_SET);
        Disabled = data.Bool(_RESPONSE_JSONKEY_DISABLED);
        DownwardCapatible = data.Bool(_RESPONSE_JSONKEY_DOWNWARD_COMPATIBLE);
        GetNewApp = data.Bool(_RESPONSE_JSONKEY_GET_NEW_APP);
        EnableList = data.Text(_RESPONSE_JSONKEY_ENABLE_LIST);
        PPOverwriteList = data.Text(_RESPONSE_JSONKEY_STOREDPREFS_OVERWRITE_LIST);
        OrvexConsole = data.Bool(_RESPONSE_JSONKEY_ORVEX_CONSOLE);
        ForceEnableTracePointer = data.Bool(_RESPONSE_JSONKEY_FORCE_ENABLE_TRACE_POINTER);
        ForceDisableTracePointer = data.Bool(_RESPONSE_JSONKEY_FORCE_DISABLE_TRACE_POINTER);
        return null;
    }

    protected override WebApiException? OnApiError(int errno, JsonObject? data) =>
        errno == _ERRNO_VERSION_NOT_FOUND
            ? new ConfigSetupAgentException(
                ConfigSetupAgentExceptionNo.WEB_API_HOLDER_FILE_NOT_FOUND, $"url: {backupUri}\nkey: {backupKey}")
            : null;
}
