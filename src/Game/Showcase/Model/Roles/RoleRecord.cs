namespace Game.Project.Player;

/// <summary>
/// What a message says about one role; null stands for "unchanged". Messages are read into these before anything is
/// applied, so that a malformed one leaves the store as it was.
/// </summary>
internal sealed class RoleRecord(int roleId, JsonNode? json)
{
    public int RoleId { get; } = roleId;

    public int? OwnState { get; } = json.Member(RoleKey.OwnState)?.ToInt();

    public uint? RentTime { get; } = json.Member(RoleKey.RentTime)?.ToUInt();

    public bool? IsNewRole { get; } = json.Member(RoleKey.IsNewRole)?.ToBool();

    /// <summary>The number of an outfit to put on.</summary>
    public int? Wear { get; } = json.Member(RoleKey.ClothesId)?.ToInt();

    public List<(int Number, ClothStatus Status)> Clothes { get; } = [.. json.Object(RoleKey.Clothes).Select(
        ReadOutfit)];

    /// <summary>The records of all roles in a message.</summary>
    public static List<RoleRecord> AllIn(JsonObject message) =>
        [.. message.Object(RoleKey.Roles).Select(entry => new RoleRecord(int.Parse(entry.Key), entry.Value))];

    /// <summary>The record of one role in a message; one that changes nothing if there is none.</summary>
    public static RoleRecord In(JsonObject message, int roleId) =>
        new(roleId, message.Object(RoleKey.Roles).Member(roleId.ToString()));

    private static (int, ClothStatus) ReadOutfit(KeyValuePair<string, JsonNode?> outfit) => (
        int.Parse(outfit.Key) % RoleData.OutfitIdFactor,
        new ClothStatus { useState = outfit.Value.Int(RoleKey.UseState), isNew = outfit.Value.Bool(RoleKey.IsNewClothes) });
}
