/*
 * Sends the server id and device id, in the order of the keys, and yields the new account's Auid.
 */
namespace Game.Project.Player;

/// <summary>Creates an account.</summary>
public sealed class AskLoginAccRequest(ulong id, float timeout) : FrontendWebRequest(id, timeout)
{
    public string Auid => ReplyText(AuidKey);

    protected override string[] ReplyKeys => [AuidKey];

    protected override void OnExecute(object?[] args) =>
        Send(WebApiMethod.GET, FrontendWebApiId.LoginAccCreate, args, SidKey, DuidKey);
}
