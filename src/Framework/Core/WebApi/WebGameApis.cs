namespace Game.Core;

/// <summary>Starts the calls of the web API's game module. Nobody waits for the two reports.</summary>
public static class WebGameApis
{
    public static GetServerListReq SendGetServers() => AsyncOpManager.Instance.Run<GetServerListReq>();

    /// <summary>Reports content that failed to load.</summary>
    public static void SendABFailed2Web(string text) => AsyncOpManager.Instance.Run<SendABFailedRequest>(text);

    /// <summary>Hands over trace points that the game connection could not take.</summary>
    public static void TracePointerLog2Web(string text) => AsyncOpManager.Instance.Run<TracePointerLogRequest>(text);
}
