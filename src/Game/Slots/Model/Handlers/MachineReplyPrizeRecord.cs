namespace OrvexStack;

/// <summary>The award records: the jackpots won by anyone, and the player's own notable wins.</summary>
public partial class MachineReplyPrizeRecord
{
    public override void Invoke(string p1)
    {
        Log.Debug(p1);
        SlotScenes.InLobbyOrPlay(p1, text => Slot1Data.Current.ParsePriceRecord(text), Slot2Process);
    }

    static partial void Slot2Process(string text);
}
