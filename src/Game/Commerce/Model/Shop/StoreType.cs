namespace Game.Project.Definition;

/// <summary>The shops. Only the first two have offers.</summary>
public enum StoreType
{
    GOLD = 1,
    BONUS = 2,
    VIP = 3,
}
