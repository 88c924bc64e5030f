namespace Game.Project.Comparer;

/// <summary>Compares by a list of keys: the first that tells two values apart decides.</summary>
public abstract class KeyedComparer<T>(KeyedComparer<T>.ComparerStruct[] compareStruct) : IComparer<T>
{
    public ComparerStruct[] CompareStruct { get; set; } = compareStruct;

    public int Compare(T? x, T? y)
    {
        foreach (var key in CompareStruct)
        {
            var result = key.SortFunc(x!, y!);
            if (result != 0)
                return key.Order == OrderType.DESC ? -result : result;
        }

        return 0;
    }

    /// <summary>One sort key and its direction.</summary>
    public readonly record struct ComparerStruct(Comparison<T> SortFunc, OrderType Order);
}
