/*
 * Sends the Auid alone and yields the account number with its new password.
 */
namespace Game.Project.Player;

/// <summary>Has the server draw a password for an account that has none.</summary>
public sealed partial class AskPasswordCreateRequest(ulong id, float timeout) : FrontendWebRequest(id, timeout)
{
    public string Acc => ReplyText(AccKey);

    public string Pwd => ReplyText(PwdKey);

    protected override string[] ReplyKeys => [AccKey, PwdKey];

    protected override void OnExecute(object?[] args) =>
        Send(WebApiMethod.GET, FrontendWebApiId.PasswordCreate, args, AuidKey);

    /// <summary>
    /// An account that already has a password is refused with a number of its own, 37; unlisted
    /// refusals become WEB_API_ERROR with their errno.
    /// </summary>
    protected override int? RefusalNo(int errno) => errno switch
    {
        _ERRNO_ACC_NOT_FOUND => AccExceptionNo.WEB_API_ACC_NOT_FOUND,
        _ERRNO_PASSWORD_EXISTS => AccExceptionNo.WEB_API_PASSWORD_EXISTS,
        _ => null,
    };
}
