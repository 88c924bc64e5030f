namespace Game.Project.Player;

/// <summary>The commands of the naming service.</summary>
public enum NamingRpcCmd
{
    RetrieveRequest = 1,
    RetrieveReply = 2,
    SubmitRequest = 16,
    SubmitReply = 17,
}
