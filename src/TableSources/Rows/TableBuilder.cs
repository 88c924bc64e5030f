/*
 * Turns the cells of one table into JSON rows whose values are texts, and checks them on the way.
 * Add passes each cell to Store, then files the row by its id or, without one, in order of
 * arrival. ToJson joins both groups and should run after the last Add, because the numbers it
 * gives out depend on the greatest id.
 */
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace TableSources;

/// <summary>Collects and checks the rows that the sources give for one table.</summary>
internal sealed class TableBuilder(TableShape shape)
{
    public const string Id = "id";

    private static readonly string[] DateFormats = ["yyyy-M-d", "yyyy-M-d H:mm"];
    private static readonly JsonSerializerOptions Readable =
        new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>
    /// Sorted by id, which ToJson relies on for its order and for finding the greatest id. The line
    /// is kept to name the first holder when an id comes twice.
    /// </summary>
    private readonly SortedDictionary<int, (SourceLine Line, JsonObject Row)> _numbered = [];
    private readonly List<JsonObject> _unnumbered = [];

    public void CheckColumn(string name, SourceLine line)
    {
        if (name != Id && shape.Find(name) == null && shape.DateColumns(name).Length == 0)
            throw line.Error($"table '{shape.Name}' has no column '{name}'");
    }

    /// <summary>Adds a row. Of two cells for one column the later holds.</summary>
    public void Add(SourceLine line, IEnumerable<Cell> cells)
    {
        var row = new JsonObject();
        foreach (Cell cell in cells)
            Store(cell, row);

        if (row[Id] is not { } written)
        {
            _unnumbered.Add(row);
            return;
        }

        // Store has already brought the id into plain digits. Negative ids are accepted.
        int id = int.Parse((string)written!);
        if (id == 0)
            throw line.Error("the id must not be 0");
        if (!_numbered.TryAdd(id, (line, row)))
            throw line.Error($"table '{shape.Name}' already has the id {id}, from {_numbered[id].Line.Place}");
    }

    /// <summary>The packed form: an object of rows in id order, every value a text. Rows without an id come last.</summary>
    public string ToJson()
    {
        // A JsonNode can have only one parent, so copies are put into the result and the collected
        // rows stay as they are.
        var rows = new JsonObject(_numbered.Select(row => KeyValuePair.Create($"{row.Key}", row.Value.Row.DeepClone()))!);
        // After ids 3 and 10 the next is 11. With no ids, or only negative ones, numbering starts
        // at 1.
        int id = Math.Max(0, _numbered.Keys.LastOrDefault());
        foreach (JsonNode row in _unnumbered.Select(row => row.DeepClone()))
        {
            row[Id] = $"{++id}";
            rows[$"{id}"] = row;
        }

        return rows.ToJsonString(Readable);
    }

    private void Store(Cell cell, JsonObject row)
    {
        // A name that is neither a column nor the id is taken for a date, so CheckColumn has to
        // catch misspelt names earlier. Integers are rewritten in plain form: 1_000 becomes 1000
        // and 007 becomes 7.
        Column? column = shape.Find(cell.Column);
        if (column == null && cell.Column != Id)
            StoreDate(cell, row);
        else if (column is { IsText: true })
            row[cell.Column] = cell.Value;
        else if (int.TryParse(cell.Value.Replace("_", ""), out int number))
            row[cell.Column] = $"{number}";
        else
            throw cell.Line.Error($"'{cell.Value}' in column '{cell.Column}' is not a 32-bit integer");
    }

    private void StoreDate(Cell cell, JsonObject row)
    {
        if (!DateTime.TryParseExact(cell.Value, DateFormats, CultureInfo.InvariantCulture, default, out DateTime date))
            throw cell.Line.Error($"'{cell.Value}' in column '{cell.Column}' is not a date like 2030-12-31 23:59");

        int[] units = [date.Year, date.Month, date.Day, date.Hour, date.Minute];
        // Pairs by position, so the date columns must run from year to minute; units without a
        // column are dropped. 2030-5-1 gives 2030, 5, 1, 0, 0.
        foreach ((string column, int unit) in shape.DateColumns(cell.Column).Zip(units))
            row[column] = $"{unit}";
    }
}
