namespace Game.Project.Comparer;

/// <summary>The direction of one sort key.</summary>
public enum OrderType
{
    ASC = 1,
    DESC = 2,
}
