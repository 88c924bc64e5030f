/*
 * Sends the server id, device id and SDK token, and keeps the device kind from the reply in the
 * player's account. Device is not among ReplyKeys, so its absence does not fail the call.
 */
namespace Game.Project.Player;

/// <summary>Exchanges the SDK's access token for a game token.</summary>
public sealed partial class AskNuroTokenLoginRequest(ulong id, float timeout) : FrontendWebRequest(id, timeout)
{
    public string Acc => ReplyText(AccKey);

    public string OrvexToken => ReplyText(OrvexTokenKey);

    public string Auid => ReplyText(AuidKey);

    public int Device => ReplyNumber(DeviceKey);

    protected override string[] ReplyKeys => [AccKey, OrvexTokenKey, AuidKey];

    protected override void OnExecute(object?[] args) =>
        Send(WebApiMethod.POST, WebApiID.NuroTokenLogin, args, SidKey, DuidKey, NuroTokenKey);

    protected override WebApiException? OnApiOk(JsonObject? data)
    {
        // The base stores the reply that Device reads, so it has to run first.
        if (base.OnApiOk(data) is { } error)
            return error;

        PlayerData.Instance.Account.LoginDevice = Device;
        return null;
    }

    protected override int? RefusalNo(int errno) =>
        errno == _ERRNO_ACC_NOT_FOUND ? AccExceptionNo.WEB_API_ACC_NOT_FOUND : null;
}
