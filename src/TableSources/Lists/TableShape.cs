namespace TableSources;

/// <summary>The name, purpose and columns of a design table. The id is not among the columns.</summary>
public sealed record TableShape(string Name, string Summary, List<Column> Columns)
{
    /// <summary>The columns that are numbered, by their name with '#' in place of the number.</summary>
    public IEnumerable<IGrouping<string, Column>> Series =>
        Columns.Where(column => column.Series != null).GroupBy(column => column.Series!);

    public Column? Find(string name) => Columns.Find(column => column.Name == name);

    /// <summary>The columns from year to minute that share a prefix ("start", "end"); empty if there are none.</summary>
    public string[] DateColumns(string prefix)
    {
        string minute = Find(prefix + "_min") == null ? "minute" : "min";
        string[] names = [.. new[] { "year", "month", "day", "hour", minute }.Select(unit => $"{prefix}_{unit}")];
        return names.All(name => Find(name) != null) ? names : [];
    }
}
