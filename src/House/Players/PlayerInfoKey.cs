/*
 * Names the entries of DescribingPlayer.Info by numbers written as text, since JSON property names
 * are strings. The values must stay distinct, or one entry would overwrite another.
 * PlayerInfoFeature sets five of them itself.
 */
namespace House.Players;

/// <summary>The keys of the player-information object.</summary>
public static class PlayerInfoKey
{
    public const string Nickname = "1";
    public const string Level = "2";
    public const string Experience = "3";
    public const string VipRank = "5";
    public const string VipDeadline = "6";
    public const string Title = "8";
    public const string MaxWinPoint = "14";
    public const string MaxWinGold = "15";
    public const string MonthCardEndTime = "16";
    public const string MonthCardDailyTime = "17";
    public const string StoreHasDiscount = "18";
    public const string IsPhoneBound = "19";
    public const string SocialId = "21";
    public const string Uid = "23";
}
