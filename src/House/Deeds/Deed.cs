namespace House.Deeds;

/// <summary>What missions, events and rankings can count. Their tables name a deed by its number.</summary>
public enum Deed
{
    HandPlayed = 1,
    HandWon = 2,
    SelfDrawn = 3,
    TaiScored = 4,

    /// <summary>Gold won at mahjong; losses are not set against it.</summary>
    GoldWon = 5,

    GameFinished = 6,
    GoldDeposited = 7,
    ShopPurchase = 8,
    ItemCrafted = 9,
    ItemOpened = 10,
}
