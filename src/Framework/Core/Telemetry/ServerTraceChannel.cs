namespace Game.Core;

/// <summary>Sends trace records to the game server, or to the web API.</summary>
internal sealed class ServerTraceChannel : ITraceChannel
{
    public bool IsConnected => StackCore.GetInstance()?.IsConnected == true;

    public void SendByConnection(string records) => RpcSender.ClientTracePoint(records);

    public void SendByWeb(string records) => WebGameApis.TracePointerLog2Web(records);
}
