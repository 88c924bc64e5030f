namespace OrvexStack;

/// <summary>The award records: the jackpots won by anyone, and the player's own notable wins.</summary>
public partial class MachineReplyPrizeRecord
{
    public override void Invoke(string p1)
    {
        Log.Debug(p1);
        if (!SlotScenes.InLobbyOrPlay(out var first))
            return;

        if (first)
            Slot1Data.Current.ParsePriceRecord(p1);
        else
            Slot2Process(p1);
    }

    static partial void Slot2Process(string text);
}
