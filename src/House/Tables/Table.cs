using System.Collections;
using System.Text.Json;

namespace House.Tables;

/// <summary>The rows of one design table, in stored order and by id.</summary>
public sealed class Table<TRow> : IReadOnlyCollection<TRow>
    where TRow : Row, new()
{
    private readonly string _name;
    private readonly OrderedDictionary<int, TRow> _rows = [];

    internal Table(string name, string json)
    {
        _name = name;
        var packed = JsonSerializer.Deserialize<OrderedDictionary<string, Dictionary<string, string>>>(json) ?? [];

        // A table of thousands of rows repeats its column names in every row, and most of its cells are a few short
        // numbers: the rows share one map of the columns and one copy of each text.
        var columns = new Dictionary<string, int>();
        foreach (string column in packed.Values.SelectMany(cells => cells.Keys))
            columns.TryAdd(column, columns.Count);

        var texts = new Dictionary<string, string>();
        foreach (var cells in packed.Values)
        {
            var values = new string?[columns.Count];
            foreach (var (column, text) in cells)
                values[columns[column]] = texts.TryAdd(text, text) ? text : texts[text];

            var row = new TRow { Columns = columns, Values = values };
            _rows.TryAdd(row.Id, row);
        }
    }

    public int Count => _rows.Count;

    /// <summary>The row of an id that must exist. For an id that a client sent, use <see cref="Find"/>.</summary>
    public TRow this[long id] => Find(id) ?? throw new KeyNotFoundException($"Table '{_name}' has no row {id}.");

    public TRow? Find(long id) => id is >= int.MinValue and <= int.MaxValue ? _rows.GetValueOrDefault((int)id) : null;

    public IEnumerator<TRow> GetEnumerator() => _rows.Values.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
