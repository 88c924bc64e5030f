namespace OrvexStack;

/// <summary>Sends the records that scripts build.</summary>
public static class OrvexServerRpcSender
{
    public static void Send(Rpc record) => StackCore.Instance.SendRpc(record);
}
