using Wire;

namespace Game.Project.Player;

/// <summary>One heartbeat: it ends with the server's echo of its id, or with its time-out.</summary>
public sealed class HeartbeatRpcRequest(ulong id, float timeout) : SessionRpcRequest(id, timeout)
{
    protected override void OnExecute(object?[] args) => SendSessionServerCmd(SessionRpcCmd.HeartbeatRequest, Id);
}
