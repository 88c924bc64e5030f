namespace OrvexStack;

/// <summary>The calls that the client can make. Each line of the catalogue becomes one generated method here.</summary>
public static partial class ServerRpc
{
    public static void send(Rpc r) => StackCore.Instance.SendRpc(r);

    private static void send(Func<Rpc> build) => RpcLimit.Reporting(() => send(build()));
}
