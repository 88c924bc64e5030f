namespace Game.Project.Player;

/// <summary>The events that both slot games' data raise under the same numbers. Those without a note carry no arguments.</summary>
public abstract class SlotEventType
{
    /// <summary>[machine number]</summary>
    public const int OnUpdateMachineData = 1;
    public const int OnUpdateAwardRecord = 2;
    public const int OnUpdateMachineSum = 3;
    public const int OnLobbyReconnect = 5;
    public const int OnLobbySwitchRoom = 6;
    public const int OnUpdateJp1Money = 11;
    public const int OnUpdateJp2Money = 12;
    public const int OnUpdateFreeSpinCount = 21;

    /// <summary>[seconds to answer]</summary>
    public const int OnSystemNotice = 22;
    public const int OnPlayingMachineData = 23;
    public const int OnUpdateBetType = 24;
    public const int OnReplySignIn = 101;
    public const int OnReplySignOut = 102;

    private protected SlotEventType()
    {
    }
}
