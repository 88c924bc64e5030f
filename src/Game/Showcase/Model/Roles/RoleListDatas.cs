namespace Game.Project.Player;

/// <summary>A companion that the player owns.</summary>
public sealed class RoleListDatas(int roleId)
{
    public int RoleId { get; } = roleId;

    public int OwnState { get; set; }

    public uint RentTime { get; set; }

    public bool IsNewRole { get; set; }

    /// <summary>The unlocked outfits, by their number as text.</summary>
    public OrderedDictionary<string, ClothStatus> Clothes { get; } = [];
}
