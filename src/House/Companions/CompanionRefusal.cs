namespace House.Companions;

/// <summary>The result codes of the companion requests.</summary>
public enum CompanionRefusal : uint
{
    None = 0,
    NotOwned = 1,

    /// <summary>It does not exist, is not released, or is not the next one to unlock.</summary>
    NoSuchOutfit = 2,
    NotEnoughStamps = 3,
    AlreadyClaimed = 4,
    NotEnoughGold = 51,
    WrongPrice = 54,
    NotForSale = 55,
}
