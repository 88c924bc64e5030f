namespace House.Mahjong;

/// <summary>A seat, or the prevailing wind. Play passes from east to north.</summary>
public enum Wind
{
    East = 1,
    South = 2,
    West = 3,
    North = 4,
}
