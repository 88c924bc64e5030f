namespace House.Companions;

/// <summary>What a player has of one companion. Outfits unlock in order, and the first brings the companion itself.</summary>
/// <param name="Unlocked">The outfits 1 to this are the player's.</param>
/// <param name="Worn">The outfit that the companion wears whenever it is chosen.</param>
public sealed record Wardrobe(int Role, int Stamps = 0, int Unlocked = 0, int Worn = 1)
{
    /// <summary>An outfit's id is its role's id times this, plus the outfit's number.</summary>
    public const int OutfitIdFactor = 100;

    public bool IsOwned => Unlocked > 0;

    public int NextOutfit => Unlocked + 1;

    public int OutfitId(int outfit) => Role * OutfitIdFactor + outfit;
}
