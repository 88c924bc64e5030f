namespace House.Tables;

/// <summary>A row of a design table. The generated subclasses name its columns.</summary>
public abstract class Row
{
    public int Id => ReadNumber("id");

    /// <summary>Where each column's cell lies in <see cref="Values"/>; one map for all the rows of a table.</summary>
    internal IReadOnlyDictionary<string, int> Columns { private get; init; } = new Dictionary<string, int>();

    /// <summary>The cells by column; null where the row has no cell of that column.</summary>
    internal string?[] Values { private get; init; } = [];

    protected string ReadText(string column) => Find(column) ?? "";

    protected int ReadNumber(string column) => Find(column) is { } text ? int.Parse(text) : 0;

    private string? Find(string column) =>
        Columns.TryGetValue(column, out int at) && at < Values.Length ? Values[at] : null;
}
