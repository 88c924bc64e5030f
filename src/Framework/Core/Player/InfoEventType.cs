namespace Game.Project.Player;

/// <summary>The events of the player's profile and money.</summary>
public static class InfoEventType
{
    /// <summary>Carries the change code.</summary>
    public const int RefreshGold = 1;
    public const int ReplyBattleRecord = 2;
    public const int ReplyCardTypeRecord = 3;
    public const int NeedCreateNickname = 4;

    /// <summary>Carries the result code.</summary>
    public const int ReplyCreateNickname = 5;

    /// <summary>Carries the change code.</summary>
    public const int RefreshBonus = 6;
    public const int ReplyGetMonthlyCardReward = 7;
    public const int RefreshVip = 8;
    public const int RefreshCredit = 9;
    public const int RefreshTitle = 10;
    public const int TitleExpired = 11;
    public const int TitleMenu = 12;
}
