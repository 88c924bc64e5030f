using System.Text;

namespace Game.Project.Player;

/// <summary>
/// The naming service: it checks a name and pairs replies with their requests. No call of the game server carries its
/// commands; a new player is named on the login screen, through <c>CreateName</c>.
/// </summary>
public sealed class PlayerNaming
{
    private string _name = "";

    public bool IsNamed => _name.Length > 0;

    public string GetName() => _name;

    public RetrieveRpcRequest SendRetrieveRpcRequest() => AsyncOpManager.Instance.Run<RetrieveRpcRequest>();

    /// <summary>A name that breaks the rules ends the request at once.</summary>
    public SubmitRpcRequest SendSubmitRpcRequest(string? name)
    {
        var request = AsyncOpManager.Instance.CreateManagedAsyncOp<SubmitRpcRequest>();
        if (request.Error != null)
            return request;

        if (!NamingUnicode.IsNameValid(name))
            request.Done(new NamingException(NamingExceptionNo.INVALID_NAME));
        else if (NamingUnicode.GetNameWidth(name) is < NamingDefine.MIN_NAME_WIDTH or > NamingDefine.MAX_NAME_WIDTH)
            request.Done(new NamingException(NamingExceptionNo.INVALID_NAME_WIDTH));
        else
            request.Execute(name);

        return request;
    }

    public void OnClientCmdReceived(NamingRpcCmd cmd, ulong id, List<uint> intargs, List<byte[]> strargs)
    {
        switch (cmd)
        {
            case NamingRpcCmd.SubmitReply:
                Complete<SubmitRpcRequest>(id, intargs, request => request.Name);
                break;
            case NamingRpcCmd.RetrieveReply:
                Complete<RetrieveRpcRequest>(id, intargs, _ => Encoding.UTF8.GetString(strargs[0]));
                break;
            default:
                Log.Warn("Unknown cmd '{0}' received", cmd);
                break;
        }
    }

    private void Complete<T>(ulong id, List<uint> intargs, Func<T, string> nameOnSuccess)
        where T : NamingRpcRequest
    {
        if (AsyncOpManager.Instance.TryGetManagedAsyncOp<T>(id) is not { } request)
            return;

        var error = NamingRpcRequest.ToNamingException(intargs[0]);
        if (error == null)
            _name = nameOnSuccess(request);

        request.Done(error);
    }
}
