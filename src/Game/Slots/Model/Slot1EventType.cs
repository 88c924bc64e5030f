namespace Game.Project.Player;

/// <summary>The events of <see cref="Slot1Data"/>, besides those of both games. Those without a note carry no arguments.</summary>
public sealed class Slot1EventType : SlotEventType
{
    public const int OnUpdateKeppingData = 4;
    public const int OnUpdateTicketSpinCount = 25;
    public const int OnGameReconnect = 26;
    public const int OnReplySpin = 103;

    /// <summary>[0, the result] for a result; [3] for spins sent too fast, [4] for too little gold.</summary>
    public const int OnReplyResult = 104;

    private Slot1EventType()
    {
    }
}
