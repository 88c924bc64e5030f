namespace OrvexStack;

/// <summary>The machine that the house keeps for the player.</summary>
public partial class MachineReplyReserveData
{
    public override void Invoke(string p1)
    {
        Log.Debug(p1);
        if (!SlotScenes.InLobbyOrPlay(out var first))
            return;

        if (first)
            Slot1Data.Current.ParseKeepingData(p1);
        else
            Slot2Process(p1);
    }

    static partial void Slot2Process(string text);
}
