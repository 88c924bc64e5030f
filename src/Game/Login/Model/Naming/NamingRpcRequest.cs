namespace Game.Project.Player;

/// <summary>A request of the naming service; its reply is paired with it by its id.</summary>
public abstract class NamingRpcRequest(ulong id, float timeout) : AsyncOpBase(id, timeout)
{
    private NamingException? _namingException;

    public NamingException? NamingException => _namingException ??= InternalError switch
    {
        null => null,
        _ when TimeOut => new NamingException(NamingExceptionNo.RPC_ASYNC_OP_TIMEOUT),
        var other => new NamingException(NamingExceptionNo.RPC_ASYNC_OP_ERROR, other.ToString()),
    };

    public override NamingException? Error => NamingException;

    public static NamingException? ToNamingException(uint errno) => (NamingRpcErrno)errno switch
    {
        NamingRpcErrno.Success => null,
        NamingRpcErrno.CooldownNotOver => new NamingException(NamingExceptionNo.RPC_COOLDOWN_NOT_OVER),
        _ => new NamingException(NamingExceptionNo.RPC_UNKNOWN_ERROR, errno),
    };

    /// <summary>No call of the game server carries naming commands, so this sends nothing.</summary>
    public static void SendNamingServerCmd(NamingRpcCmd cmd, ulong id, List<byte[]> strargs) =>
        Log.Debug("Naming command {0} of request {1} was not sent.", cmd, id);

    public void Done(NamingException? namingException)
    {
        _namingException = namingException;
        base.Done(null);
    }
}
