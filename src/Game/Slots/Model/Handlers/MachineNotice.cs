namespace OrvexStack;

/// <summary>The house asks whether an idle player is still there.</summary>
public partial class MachineNotice
{
    public override void Invoke(string p1)
    {
        Log.Debug(p1);
        if (!SlotScenes.InLobbyOrPlay(out var first))
            return;

        if (first)
            Slot1Data.Current.ParseMachineNotice(p1);
        else
            Slot2Process(p1);
    }

    static partial void Slot2Process(string text);
}
