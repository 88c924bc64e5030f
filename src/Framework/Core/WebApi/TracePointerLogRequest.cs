/*
 * Sends trace text with the server, account, nickname and game version through the base class's
 * GET call, and ignores data in the reply. The server name comes from the setup configuration, or
 * else from a static default that all requests share.
 */
namespace Game.Core;

/// <summary>Uploads a buffer of trace points.</summary>
public sealed class TracePointerLogRequest(ulong id, float timeout) : WebGameApiRequest(id, timeout)
{
    private const string _JSONKEY_SERVER_NAME = "sName";
    private const string _JSONKEY_NAME = "name";
    private const string InitialServerName = "qor_beta";

    /// <summary>The server that a report names until the setup check has found the real one.</summary>
    public static string DEFAULT_SERVER_NAME { get; set; } = InitialServerName;

    protected override void OnExecute(object?[] args)
    {
        // Null when there is no setup configuration or it has no default server; the name then
        // falls back to DEFAULT_SERVER_NAME.
        var server = ConfigManager.Instance.FindConfig<ConfigSetup>()?.Runtime.DefaultGameServer;
        var nickname = PlayerData.Instance.Provider<IPlayerProfile>().Nickname;
        Send(WebApiID.TracePointerLog, new JsonObject
        {
            [_JSONKEY_SERVER_NAME] = server?.Name ?? DEFAULT_SERVER_NAME,
            [_JSONKEY_UID] = PlayerData.Instance.Provider<IPlayerAccount>().Acc,
            [_JSONKEY_NAME] = string.IsNullOrEmpty(nickname) ? null : nickname,
            [_JSONKEY_VER] = GameRuntime.VersionText,
            [_JSONKEY_CLIENT_DATA] = args.Length > 0 ? args[0] as string : "",
        });
    }

    [StaticReset]
    internal static void ResetStatics() => DEFAULT_SERVER_NAME = InitialServerName;
}
