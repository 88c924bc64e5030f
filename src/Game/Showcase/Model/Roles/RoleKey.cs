/*
 * Names the members under which the server's role messages hold their values, for RoleRecord and
 * RoleStampData to look up. A message keeps one record per role under Roles, keyed by role id, and
 * each record keeps its outfits under Clothes, keyed by outfit.
 */
namespace Game.Project.Player;

/// <summary>The member names of the server's role messages.</summary>
internal static class RoleKey
{
    public const string Error = "1";
    public const string RoleId = "2";
    public const string ClothesId = "3";
    public const string CurrentRole = "11";
    public const string CurrentClothes = "12";
    public const string Roles = "20";
    public const string OwnState = "21";
    public const string RentTime = "22";
    public const string Clothes = "23";
    public const string UseState = "24";
    public const string IsNewRole = "25";
    public const string IsNewClothes = "26";
    public const string DownloadReward = "28";
    public const string StampCount = "rolestamp_count";
    public const string ExchangeCount = "exchange_count";
    public const string RewardId = "reward_id";
    public const string RewardAmount = "reward_amount";
    public const string DownloadFlag = "download_flag";
}
