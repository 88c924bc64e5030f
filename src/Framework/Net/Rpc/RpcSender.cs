using Wire;

namespace Game.RpcImplement;

/// <summary>
/// Where game code sends its requests. None reports a failure: without a connection a request is dropped. The calls
/// marked "forward" in the catalogue have generated methods; those written out add something.
/// </summary>
public static partial class RpcSender
{
    private static int _counter;
    private static int _sendStartTime;

    private static bool IsConnected => StackCore.Instance.IsConnected;

    /// <summary>Sends an error text within a rate limit; the last one that a window allows is marked.</summary>
    public static void ClientLogMsg(string msg)
    {
        if (!IsConnected)
            return;

        var now = GameTime.instance.GetAdjustTime();
        var window = DefineValue.GetClientLogMsgCDSec();
        var limit = DefineValue.GetClientLogMsgCDCount();
        if (now - _sendStartTime >= window)
        {
            _sendStartTime = now;
            _counter = 0;
        }

        _counter++;
        if (_counter <= limit)
            ServerRpc.ClientLogMsg(_counter == limit ? $"[CD={window}] : {msg}" : msg);
    }

    public static void DerbyServerCmd(int cmd, string json)
    {
        if (IsConnected)
            ServerRpc.DerbyServerCmd(cmd, json);
    }

    public static void MessageConfirm(int format, string uid) => ServerRpc.MessageConfirm((uint)format, uid);

    public static void TitleSystemRequest(uint protocol, uint titleId) =>
        ServerRpc.TitleSystemRequest(protocol, titleId, "", [0], [""]);

    public static void EventSystemRequest(uint protocol, uint eventId) =>
        ServerRpc.EventSystemRequest(protocol, eventId, "", [0], [""]);

    public static void GetChatPlayerInfo(string name) => ServerRpc.PlayerChatServerCmd(GetPlayerInfoReq, null, [name]);

    public static void GetChatPlayerList(string name) =>
        ServerRpc.PlayerChatServerCmd(GetPlayerChatListReq, null, [name]);

    public static void UpdateChatPlayerList(string name) =>
        ServerRpc.PlayerChatServerCmd(UpdatePlayerChatList, null, [name]);

    public static void FinishNewbieMode() => ServerRpc.PlayerInfoServerCmd(FinishNewbieModeReq, null, null);

    public static void SendSceneServerCmd(SceneRpcCmd cmd, IReadOnlyList<uint>? intargs, IReadOnlyList<string>? strargs) =>
        ServerRpc.PlayerSceneServerCmd((uint)cmd, intargs, strargs);

    public static void LoadStore() => ServerRpc.StoreItemList();

    public static void GetDailyMissisonReward(uint id) => ServerRpc.GetDailyMissionReward(id);

    [StaticReset]
    internal static void ResetStatics() => (_counter, _sendStartTime) = (0, 0);
}
