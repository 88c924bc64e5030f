namespace Engine;

/// <summary>The state of the network.</summary>
public interface IReachability
{
    /// <summary>Whether the servers can be tried; always so when they are on this machine.</summary>
    bool IsReachable { get; }
}
