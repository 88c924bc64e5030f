namespace OrvexStack;

/// <summary>The house asks whether an idle player is still there.</summary>
public partial class MachineNotice
{
    public override void Invoke(string p1)
    {
        Log.Debug(p1);
        SlotScenes.InLobbyOrPlay(p1, text => Slot1Data.Current.ParseMachineNotice(text), Slot2Process);
    }

    static partial void Slot2Process(string text);
}
