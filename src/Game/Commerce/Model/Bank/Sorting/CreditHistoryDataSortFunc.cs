namespace Game.Project.Comparer;

/// <summary>The sort keys of credit records.</summary>
public static class CreditHistoryDataSortFunc
{
    public static int CreateTimeStamp(CreditRecord x, CreditRecord y) => x.CreateTimeStamp.CompareTo(y.CreateTimeStamp);
}
