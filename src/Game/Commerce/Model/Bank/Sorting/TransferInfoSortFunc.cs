namespace Game.Project.Comparer;

/// <summary>The sort keys of transfers.</summary>
public static class TransferInfoSortFunc
{
    public static int CreateTime(TransferInfoData x, TransferInfoData y) => x.CreateTime.CompareTo(y.CreateTime);
}
