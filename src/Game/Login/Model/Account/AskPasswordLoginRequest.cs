/*
 * Sends device id, account number and password in that order, and yields the Auid with which
 * EstablishSession then asks for a token.
 */
namespace Game.Project.Player;

/// <summary>Finds an account by its number and password, without the SDK.</summary>
public sealed partial class AskPasswordLoginRequest(ulong id, float timeout) : FrontendWebRequest(id, timeout)
{
    public string Auid => ReplyText(AuidKey);

    protected override string[] ReplyKeys => [AuidKey];

    protected override void OnExecute(object?[] args) =>
        Send(WebApiMethod.POST, FrontendWebApiId.PasswordLogin, args, DuidKey, AccKey, PwdKey);

    /// <summary>
    /// These numbers reach OnPasswordLoginFail through the error, so a wrong password, 38, can be
    /// told from a temporary block, 40.
    /// </summary>
    protected override int? RefusalNo(int errno) => errno switch
    {
        _ERRNO_ACC_NOT_FOUND => AccExceptionNo.WEB_API_ACC_NOT_FOUND,
        _ERRNO_PASSWORD_INVALID => AccExceptionNo.WEB_API_PASSWORD_INVALID,
        _ERRNO_PASSWORD_FUNCTION_DISABLED => AccExceptionNo.WEB_API_PASSWORD_FUNCTION_DISABLED,
        _ERRNO_BLOCKED_TEMPORARILY => AccExceptionNo.WEB_API_BLOCKED_TEMPORARILY,
        _ => null,
    };
}
