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
        foreach (TRow row in packed.Values.Select(cells => new TRow { Cells = cells }))
            _rows.TryAdd(row.Id, row);
    }

    public int Count => _rows.Count;

    /// <summary>The row of an id that must exist. For an id that a client sent, use <see cref="Find"/>.</summary>
    public TRow this[long id] => Find(id) ?? throw new KeyNotFoundException($"Table '{_name}' has no row {id}.");

    public TRow? Find(long id) => id is >= int.MinValue and <= int.MaxValue ? _rows.GetValueOrDefault((int)id) : null;

    public IEnumerator<TRow> GetEnumerator() => _rows.Values.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
