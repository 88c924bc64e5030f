namespace House.Tables;

/// <summary>A row of a design table. The generated subclasses name its columns.</summary>
public abstract class Row
{
    public int Id => ReadNumber("id");

    internal Dictionary<string, string> Cells { private get; init; } = [];

    protected string ReadText(string column) => Cells.GetValueOrDefault(column, "");

    protected int ReadNumber(string column) => Cells.TryGetValue(column, out string? text) ? int.Parse(text) : 0;
}
