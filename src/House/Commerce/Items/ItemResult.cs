namespace House.Commerce;

/// <summary>The result codes of the item requests.</summary>
public enum ItemResult : uint
{
    Done = 0,

    /// <summary>No such item or recipe, or not one that can be sold or used.</summary>
    Unknown = 1,

    /// <summary>Too few pieces or too little money, or an amount of 0.</summary>
    NotEnough = 2,
    NoRoom = 3,

    /// <summary>A recipe outside its dates.</summary>
    Expired = 4,

    /// <summary>The backpack cannot grow further, or a sale would fetch more than a message can say.</summary>
    AtLimit = 5,

    /// <summary>A ticket whose game is not open.</summary>
    NotNow = 17,
}
