namespace Game.Project.Player;

/// <summary>The events of <see cref="Slot2Data"/>, besides those of both games. Those without a note carry no arguments.</summary>
public sealed class Slot2EventType : SlotEventType
{
    public const int OnUpdateKeepingData = 4;
    public const int OnUpdateBetLineType = 25;

    /// <summary>[bool: shown], raised by the play scene for its "evaluation" sub-scene.</summary>
    public const int OnNotifyEvaluationState = 26;

    /// <summary>[bool: shown], for the pay table.</summary>
    public const int OnNotifyPayTableState = 27;

    /// <summary>[bool: shown], for the award record.</summary>
    public const int OnNotifyAwardInfoState = 28;
    public const int OnUpdateTicketSpinCount = 29;
    public const int OnGameReconnect = 30;

    /// <summary>[errno of the bet reply]</summary>
    public const int OnReplySpin = 103;

    /// <summary>[errno of the result]</summary>
    public const int OnReplyResult = 104;

    private Slot2EventType()
    {
    }
}
