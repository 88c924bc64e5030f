namespace OrvexStack;

/// <summary>The record of the machine in play, which the player sees before leaving it.</summary>
public partial class MachineReplySingleMachineData
{
    public override void Invoke(string p1)
    {
        Log.Debug(p1);
        if (!SlotScenes.InPlay(out var first))
            return;

        if (first)
            Slot1Data.Current.ParseMachineData(p1);
        else
            Slot2Process(p1);
    }

    static partial void Slot2Process(string text);
}
