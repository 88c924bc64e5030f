namespace Game.Core;

/// <summary>The two ways by which trace records leave the client.</summary>
internal interface ITraceChannel
{
    bool IsConnected { get; }

    void SendByConnection(string records);

    /// <summary>Starts a web request, whose outcome nobody waits for.</summary>
    void SendByWeb(string records);
}
