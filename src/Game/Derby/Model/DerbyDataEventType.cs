/*
 * Tells listeners of DerbyData.Event what has changed: setters in the data raise 1 to 6, and
 * DerbyClientCmd raises 7 to 9 after storing the values.
 */
namespace Game.Project.Player;

/// <summary>The numbers of the derby's events.</summary>
public static class DerbyDataEventType
{
    public const int OnUpdatePlayerBet = 1;
    public const int OnUpdateOdd = 2;
    public const int OnUpdateJpMoney = 3;
    public const int OnUpdateAutoBetCount = 4;
    public const int OnStateChange = 5;
    public const int OnUpdateAccessBetCountOnce = 6;
    public const int OnUpdateHorseInfoAndHistory = 7;
    public const int OnUpdateRaceNumber = 8;
    public const int OnUpdateHasTicketCount = 9;
}
