namespace House.Money;

/// <summary>The "item_type" column of the "item" table.</summary>
public enum ItemKind
{
    /// <summary>Its case number is the <see cref="Currency"/>.</summary>
    Money = 1,
    Normal = 2,
    Box = 3,
    Bag = 4,

    /// <summary>Its case number is the companion's role.</summary>
    Stamp = 5,
    Slot1Ticket = 6,
    Slot2Ticket = 7,
    Title = 8,
    Slot3Ticket = 9,
}
