namespace Game.Project.Comparer;

/// <summary>Compares by several keys in turn; the first that tells two records apart decides.</summary>
public class MultiKeyComparer<T>(params MultiKeyComparer<T>.ComparerStruct[] keys) : IComparer<T>
{
    /// <summary>One sort key.</summary>
    public readonly record struct ComparerStruct(Comparison<T> SortFunc, OrderType Order);

    public ComparerStruct[] CompareStruct { get; set; } = keys;

    public int Compare(T? x, T? y)
    {
        foreach (var (sortFunc, order) in CompareStruct)
        {
            int result = Math.Sign(sortFunc(x!, y!));
            if (result != 0)
                return order == OrderType.DESC ? -result : result;
        }

        return 0;
    }
}
