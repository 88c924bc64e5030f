using Wire;

namespace Game.Project.Player;

/// <summary>An operation whose id travels to the server and comes back in the reply.</summary>
public abstract class SessionRpcRequest(ulong id, float timeout) : AsyncOpBase(id, timeout)
{
    public static void SendSessionServerCmd(SessionRpcCmd cmd, ulong id) =>
        ServerRpc.PlayerSessionServerCmd((uint)cmd, id);
}
