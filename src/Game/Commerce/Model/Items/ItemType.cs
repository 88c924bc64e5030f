namespace Game.Project.Definition;

/// <summary>The kinds of item. All but money and stamps are kept in the backpack.</summary>
public static class ItemType
{
    /// <summary>The case number is the money type.</summary>
    public const int Money = 1;
    public const int Normal = 2;
    public const int Box = 3;
    public const int Bag = 4;

    /// <summary>The case number is the companion's role id.</summary>
    public const int Stamp = 5;
    public const int Slot1Ticket = 6;
    public const int Slot2Ticket = 7;
    public const int Title = 8;
    public const int Slot3Ticket = 9;
}
