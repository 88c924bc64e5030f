namespace OrvexStack;

/// <summary>The bets of the machine in play, asked for whenever the player's gold changes.</summary>
public partial class MachineReplyBetList
{
    public override void Invoke(string p1)
    {
        Log.Debug(p1);
        if (!SlotScenes.InPlay(out var first))
            return;

        if (first)
            Slot1Data.Current.ParseBetListByMachineReplyBetList(p1);
        else
            Slot2Process(p1);
    }

    static partial void Slot2Process(string text);
}
