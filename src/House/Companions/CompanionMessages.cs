/*
 * Turns wardrobes into the JSON of the companion replies and wraps it in the client calls. A
 * companion is written in one of two shapes, RoleRecord for its outfits or StampRecord for its
 * counts, and ByRole keys either by the role's id. Nothing is stored or checked here; callers pass
 * in the state to be shown.
 */
namespace House.Companions;

/// <summary>Writes the companion messages, which docs/protocol/companions.md describes.</summary>
internal static partial class CompanionMessages
{
    private const int OwnedForGood = 1;

    /// <summary>
    /// Wardrobes that are not owned are left out, since a player may hold stamps for a companion
    /// before having it.
    /// </summary>
    public static Rpc List(Wardrobe current, IEnumerable<Wardrobe> all, bool rewardClaimed) =>
        ClientCalls.RoleList(new JsonObject
        {
            [CurrentRole] = current.Role,
            [CurrentOutfit] = current.OutfitId(current.Worn),
            [Roles] = ByRole(all.Where(wardrobe => wardrobe.IsOwned), RoleRecord),
            [DownloadRewardClaimed] = rewardClaimed ? 1 : 0,
        }.ToJsonString());

    public static Rpc Update(Wardrobe changed) => ClientCalls.UpdateRoleInfo(WithRoles([changed], RoleRecord));

    public static Rpc Stamps(IEnumerable<Wardrobe> all) => ClientCalls.ReplyRoleStamp(WithRoles(all, StampRecord));

    public static Rpc RoleChanged(Wardrobe current) => ClientCalls.ReplyRoleChange(new JsonObject
    {
        [Error] = 0,
        [CurrentRole] = current.Role,
        [CurrentOutfit] = current.OutfitId(current.Worn),
        [Roles] = ByRole([current], RoleRecord),
    }.ToJsonString());

    /// <summary>
    /// This is the full outfit id, role included, and not the outfit's number within the role.
    /// </summary>
    public static Rpc OutfitChanged(uint outfitId) =>
        ClientCalls.ReplyRoleClothesChange(new JsonObject { [Error] = 0, [ChosenOutfit] = outfitId }.ToJsonString());

    // Here the client takes any error member for a refusal, even a 0.
    public static Rpc Exchanged(Wardrobe changed) =>
        ClientCalls.ReplyRoleExchangeClothes(WithRoles([changed], StampRecord));

    /// <summary>
    /// The records stand at the top level here, without the roles member that WithRoles adds, and
    /// the result code travels as an argument of its own.
    /// </summary>
    public static Rpc StampsBought(Wardrobe changed) =>
        ClientCalls.ReplyBuyStampByGold(0, ByRole([changed], StampRecord).ToJsonString());

    public static Rpc DownloadReward(ItemAmount reward) => ClientCalls.ReplyDownloadReward(0, new JsonObject
    {
        [RewardId] = reward.Id,
        [RewardAmount] = reward.Amount,
        [DownloadFlag] = 1,
    }.ToJsonString());

    /// <summary>
    /// Gives only the text, because each request has its own reply call for the caller to wrap it
    /// in.
    /// </summary>
    public static string Refusal(CompanionRefusal reason) => new JsonObject { [Error] = (uint)reason }.ToJsonString();

    private static string WithRoles(IEnumerable<Wardrobe> wardrobes, Func<Wardrobe, JsonNode> write) =>
        new JsonObject { [Roles] = ByRole(wardrobes, write) }.ToJsonString();

    /// <summary>
    /// A role may occur only once in the list, as a JsonObject throws on a second member of the
    /// same name.
    /// </summary>
    private static JsonObject ByRole(IEnumerable<Wardrobe> wardrobes, Func<Wardrobe, JsonNode?> write) =>
        new(wardrobes.Select(wardrobe => KeyValuePair.Create(wardrobe.Role.ToString(), write(wardrobe))));

    private static JsonObject RoleRecord(Wardrobe wardrobe)
    {
        var outfits = new JsonObject();
        // Outfits unlock in order, so counting up to Unlocked lists them all: role 3 with 2
        // unlocked gives 301 and 302.
        for (var outfit = 1; outfit <= wardrobe.Unlocked; outfit++)
        {
            outfits[wardrobe.OutfitId(outfit).ToString()] =
                new JsonObject { [InUse] = outfit == wardrobe.Worn ? 1 : 0, [IsNewOutfit] = false };
        }

        return new JsonObject { [OwnState] = OwnedForGood, [Outfits] = outfits };
    }

    /// <summary>
    /// The exchange count is the number of unlocked outfits, so it includes the first one.
    /// </summary>
    private static JsonObject StampRecord(Wardrobe wardrobe) =>
        new() { [StampCount] = wardrobe.Stamps, [ExchangeCount] = wardrobe.Unlocked };
}
