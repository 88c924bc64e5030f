namespace Game.Core;

/// <summary>The sounds and music of the slot games that their code plays by name.</summary>
public static class SlotSound
{
    public const string LobbyMusic = "slot1_LobbyMusic";
    public const string MachineMusic = "slot1_MachineMusic";
    public const string Turn = "slot1_turn";
    public const string Billing = "slot1_billing";
    public const string BigWin = "slot1_bigwin";
    public const string Slot2LobbyMusic = "slot2_LobbyMusic";
    public const string Slot2MachineMusic = "slot2_MachineMusic";
}
