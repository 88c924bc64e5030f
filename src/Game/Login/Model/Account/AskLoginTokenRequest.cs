/*
 * Sends server id, Auid and device id by position; a null Auid goes out as an empty text.
 */
namespace Game.Project.Player;

/// <summary>Gets a game token for an account, without the SDK.</summary>
public sealed partial class AskLoginTokenRequest(ulong id, float timeout) : FrontendWebRequest(id, timeout)
{
    public string Acc => ReplyText(AccKey);

    public string Token => ReplyText(TokenKey);

    protected override string[] ReplyKeys => [AccKey, TokenKey];

    protected override void OnExecute(object?[] args) =>
        Send(WebApiMethod.GET, FrontendWebApiId.LoginTokenCreate, args, SidKey, AuidKey, DuidKey);

    /// <summary>
    /// Other refusals return null and so become WEB_API_ERROR with the server's errno.
    /// </summary>
    protected override int? RefusalNo(int errno) =>
        errno == _ERRNO_ACC_NOT_FOUND ? AccExceptionNo.WEB_API_ACC_NOT_FOUND : null;
}
