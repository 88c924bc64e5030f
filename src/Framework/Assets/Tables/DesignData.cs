using System.Text.Json;

namespace Game.Form;

/// <summary>A row of a design table. The subclasses are generated from <c>content/tables/catalogue.txt</c>.</summary>
public abstract class DesignData
{
    public int id;

    /// <summary>The value of one column, as an integer or a text; in a packed row every value is a text.</summary>
    /// <exception cref="FormatException">An integer is asked for and the text is none.</exception>
    public static T GetValueFromJsonRowData<T>(JsonElement row, string checkKey, T defaultValue) =>
        Cell(row, checkKey) is { } value ? (T)Convert.ChangeType(value, typeof(T)) : defaultValue;

    /// <exception cref="FormatException">The row has no id, or a number column holds something else.</exception>
    public void ParseDesignData(JsonElement row, string fileName)
    {
        id = int.Parse(Cell(row, nameof(id)) ?? throw new FormatException($"A row of '{fileName}' has no id."));
        if (id == 0)
        {
            DebugTracer.Error(DebugTracer.KEY_ERROR, "Setting Error: The file = {0} has designID = 0", fileName);
            return;
        }

        DetailParseDesignData(row, fileName);
    }

    protected abstract void DetailParseDesignData(JsonElement row, string fileName);

    // A column that is absent or null has no value; any other is read as its text.
    private static string? Cell(JsonElement row, string key) =>
        row.TryGetProperty(key, out var value) && value.ValueKind != JsonValueKind.Null ? value.ToString() : null;
}
