namespace House.Titles;

/// <summary>The rows of the "title" table that players earn by playing.</summary>
public enum Title
{
    FirstBlossom = 1,
    OldRegular = 2,
    HotStreak = 3,
    GoldenHand = 4,
    RisingStar = 5,
    GrandMaster = 6,
    Tycoon = 7,
    Patron = 8,
    Trendsetter = 9,
}
