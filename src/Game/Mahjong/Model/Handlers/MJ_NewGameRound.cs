/*
 * Stores the round's winds and dealer serial before the event, so that listeners read the new
 * round.
 */
namespace OrvexStack;

/// <summary>A round begins.</summary>
public partial class MJ_NewGameRound
{
    public override void Invoke(uint windRound, uint dealerWind, uint dealerSerial)
    {
        MjData.Current.GameInfoData.SetGameInfo(windRound, dealerWind, dealerSerial);
        MjData.Current.Raise(MjEventType.MJ_NewGameRound);
    }
}
