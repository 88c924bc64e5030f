namespace Game.Project.Player;

/// <summary>Exchanges the SDK's access token for a game token.</summary>
public sealed class AskNuroTokenLoginRequest(ulong id, float timeout) : FrontendWebRequest(id, timeout)
{
    // Only the missing account has an error of its own; the others are reported as the argument of an API error.
    public const int _ERRNO_NURO_RESPONSE_FORMAT_ERROR = 17;
    public const int _ERRNO_NURO_RESPONSE_CODE_ERROR = 18;
    public const int _ERRNO_NURO_RESPONSE_PLAYER_ID_NOT_FOUND = 19;
    public const int _ERRNO_ACC_NOT_FOUND = 20;
    public const int _ERRNO_UNKNOWN_ACCOUNT_STATUS = 21;

    private const string NuroTokenKey = "nuro_token";
    private const string OrvexTokenKey = "orvex_token";
    private const string DeviceKey = "device";

    public string Acc => ReplyText(AccKey);

    public string OrvexToken => ReplyText(OrvexTokenKey);

    public string Auid => ReplyText(AuidKey);

    public int Device => ReplyNumber(DeviceKey);

    protected override string[] ReplyKeys => [AccKey, OrvexTokenKey, AuidKey];

    protected override void OnExecute(object?[] args) =>
        Send(WebApiMethod.POST, WebApiID.NuroTokenLogin, args, SidKey, DuidKey, NuroTokenKey);

    protected override WebApiException? OnApiOk(JsonObject? data)
    {
        if (base.OnApiOk(data) is { } error)
            return error;

        PlayerData.Instance.Account.LoginDevice = Device;
        return null;
    }

    protected override int? RefusalNo(int errno) =>
        errno == _ERRNO_ACC_NOT_FOUND ? AccExceptionNo.WEB_API_ACC_NOT_FOUND : null;
}
