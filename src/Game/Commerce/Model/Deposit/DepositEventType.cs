namespace Game.Project.Manager;

/// <summary>The ids of <see cref="DepositEvent"/>. "Load": the store is ready; "buy": it has delivered.</summary>
public static class DepositEventType
{
    public const int ReplyLoadDeposit = 1;

    /// <summary>A deposit product was bought and delivered.</summary>
    public const int UpdateDeposit = 2;

    /// <summary>The server has withdrawn the product whose id is the event's value.</summary>
    public const int ReplyUpdateDeposit = 3;

    public const int ReplyLoadMonthlyCard = 4;
    public const int ReplyBuyMonthlyCard = 5;
    public const int ReplyLoadPrepaidPromotion = 6;
    public const int ReplyBuyPrepaidPromotion = 7;

    /// <summary>The end of every attempt that failed: whoever locked input for it lets go.</summary>
    public const int ReplyUnlockProcess = 8;

    public const int ReplyLoadLuckyDeposit = 9;
    public const int ReplyBuyLuckyDeposit = 10;
    public const int ReplyInitDeposit = 11;
    public const int ReplyUpdateDepositList = 12;
}
