namespace Game.Project.Player;

/// <summary>The events of <see cref="Slot2Data"/>. Those without a note carry no arguments.</summary>
public static class Slot2EventType
{
    /// <summary>[machine number]</summary>
    public const int OnUpdateMachineData = 1;
    public const int OnUpdateAwardRecord = 2;
    public const int OnUpdateMachineSum = 3;
    public const int OnUpdateKeepingData = 4;
    public const int OnLobbyReconnect = 5;
    public const int OnLobbySwitchRoom = 6;
    public const int OnUpdateJp1Money = 11;
    public const int OnUpdateJp2Money = 12;
    public const int OnUpdateFreeSpinCount = 21;

    /// <summary>[seconds to answer]</summary>
    public const int OnSystemNotice = 22;
    public const int OnPlayingMachineData = 23;
    public const int OnUpdateBetType = 24;
    public const int OnUpdateBetLineType = 25;

    /// <summary>[bool: shown], raised by the play scene for its "evaluation" sub-scene.</summary>
    public const int OnNotifyEvaluationState = 26;

    /// <summary>[bool: shown], for the pay table.</summary>
    public const int OnNotifyPayTableState = 27;

    /// <summary>[bool: shown], for the award record.</summary>
    public const int OnNotifyAwardInfoState = 28;
    public const int OnUpdateTicketSpinCount = 29;
    public const int OnGameReconnect = 30;
    public const int OnReplySignIn = 101;
    public const int OnReplySignOut = 102;

    /// <summary>[errno of the bet reply]</summary>
    public const int OnReplySpin = 103;

    /// <summary>[errno of the result]</summary>
    public const int OnReplyResult = 104;
}
