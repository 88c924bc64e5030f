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

    /// <summary>Gold that spins of Jade Reels paid, their bonus games' included; stakes are not set against it.</summary>
    Slot1GoldWon = 11,

    /// <summary>Gold staked on Jade Reels by spins that were played out.</summary>
    Slot1Bet = 12,

    Slot1BonusGame = 13,

    /// <summary>Gold that spins of Fruit Stall paid; stakes are not set against it.</summary>
    Slot2GoldWon = 14,

    /// <summary>Gold staked on Fruit Stall by spins that were played out.</summary>
    Slot2Bet = 15,

    /// <summary>A spin of Fruit Stall that won every fruit.</summary>
    Slot2FruitWin = 16,

    /// <summary>A race in which one of the player's bets paid.</summary>
    RaceWon = 17,

    /// <summary>Gold that a race paid, its ticket's prize included.</summary>
    RaceGold = 18,

    /// <summary>A race won that ran as a special race: the heavenly horse, double odds or a dead heat.</summary>
    RaceSpecialWin = 19,
}
