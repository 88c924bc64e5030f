/*
 * Sends account number, code and device id in the order of the keys, and yields the Auid of the
 * account.
 */
namespace Game.Project.Player;

/// <summary>Moves an account to this device by its transfer code.</summary>
public sealed partial class SubmitRedeemCodeRequest(ulong id, float timeout) : FrontendWebRequest(id, timeout)
{
    public string Auid => ReplyText(AuidKey);

    protected override string[] ReplyKeys => [AuidKey];

    protected override void OnExecute(object?[] args) =>
        Send(WebApiMethod.GET, FrontendWebApiId.RedeemCodeSubmit, args, AccKey, CodeKey, DuidKey);

    /// <summary>
    /// An unknown account and an expired code share number 34, so the message does not tell which
    /// of them failed.
    /// </summary>
    protected override int? RefusalNo(int errno) => errno switch
    {
        _ERRNO_ACC_NOT_FOUND or _ERRNO_REDEEM_CODE_EXPIRED => AccExceptionNo.WEB_API_ACC_OR_CODE_NOT_FOUND,
        _ERRNO_ACC_BLOCKED => AccExceptionNo.WEB_API_ACC_BLOCKED,
        _ERRNO_DUID_BLOCKED => AccExceptionNo.WEB_API_DUID_BLOCKED,
        _ => null,
    };
}
