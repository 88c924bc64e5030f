/*
 * Stores the turn, then raises the event only if the value read back is a seat.
 */
namespace OrvexStack;

/// <summary>The turn passes to a seat.</summary>
public partial class MJ_WhosTurn
{
    public override void Invoke(uint wind)
    {
        var table = MjData.Current.GameInfoData;
        table.SetWhosTurn(wind);
        if (GameInfoData.IsSeat(table.WhosTurn))
            MjData.Current.Raise(MjEventType.MJ_WhosTurn);
    }
}
