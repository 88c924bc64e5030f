namespace OrvexStack;

/// <summary>The machine that the house keeps for the player.</summary>
public partial class MachineReplyReserveData
{
    public override void Invoke(string p1)
    {
        Log.Debug(p1);
        SlotScenes.InLobbyOrPlay(p1, text => Slot1Data.Current.ParseKeepingData(text), Slot2Process);
    }

    static partial void Slot2Process(string text);
}
