namespace Game.Project.Player;

/// <summary>Waits for the player's name.</summary>
public sealed class RetrieveRpcRequest(ulong id, float timeout) : NamingRpcRequest(id, timeout);
