using Wire;

namespace OrvexStack;

/// <summary>The session's notices and the heartbeat's replies.</summary>
public partial class PlayerSessionClientCmd
{
    public override void Invoke(uint cmd, ulong id, List<uint> intArgs) =>
        PlayerData.Instance.Session.OnClientCmdReceived((SessionRpcCmd)cmd, id, intArgs);
}
