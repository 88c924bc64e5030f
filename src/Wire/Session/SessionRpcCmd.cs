namespace Wire;

/// <summary>The commands of the session calls. Only the heartbeat request comes from the client.</summary>
public enum SessionRpcCmd : uint
{
    NotifySessionEstablished = 1,
    NotifySessionClosed = 2,
    HeartbeatRequest = 16,
    HeartbeatReply = 17,
}
