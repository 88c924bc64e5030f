namespace Game.Project.Data;

/// <summary>The filters of the list of companions. The traits are the role table's "Category" columns.</summary>
public enum RoleCategory
{
    All = 1,
    Featured = 2,
    Owned = 3,
    NotOwned = 4,
    Lucky = 5,
    Clever = 6,
    Bold = 7,
    Gentle = 8,
}
