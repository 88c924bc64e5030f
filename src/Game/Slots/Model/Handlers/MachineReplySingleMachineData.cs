namespace OrvexStack;

/// <summary>The record of the machine in play, which the player sees before leaving it.</summary>
public partial class MachineReplySingleMachineData
{
    public override void Invoke(string p1)
    {
        Log.Debug(p1);
        SlotScenes.InPlay(p1, text => Slot1Data.Current.ParseMachineData(text), Slot2Process);
    }

    static partial void Slot2Process(string text);
}
