using System.Text.Json;

namespace Game.Form;

/// <summary>A table of game data, with its rows by id. It is stored as JSON rows, which are parsed on load.</summary>
public abstract class DesignTable<T> : DataAsset, IPackDesignTable, IDesignTableBase
    where T : DesignData, new()
{
    [NonSerialized] private readonly OrderedDictionary<int, T> designMap = [];
    [NonSerialized] private readonly string fileName;
    [NonSerialized] private List<T>? _designList;

    // Read as the file's own elements, not as a tree of nodes: the 80 tables that the start reads made 18–20 MB of
    // nodes, against 7 MB of rows and texts, beside the frames that the collections of the young objects pause.
    private JsonElement? _rows;
    private int _gTime;

    protected DesignTable(string fileName) => this.fileName = fileName;

    /// <summary>The rows in stored order.</summary>
    public IReadOnlyList<T> Rows => designMap.Values;

    /// <summary>The row of an id; null, with a warning, if there is none.</summary>
    public T? GetDesignData(int id)
    {
        if (!designMap.TryGetValue(id, out var row))
            Log.Warn("table '{0}' id {1} is missing", fileName, id);

        return row;
    }

    public DesignData? GetBaseDesignData(int id) => GetDesignData(id);

    public int[] GetAllID() => [.. designMap.Keys];

    public bool IsIDExist(int id) => designMap.ContainsKey(id);

    public string GetFileName() => fileName;

    public int GetGenerateTime() => _gTime;

    public void SetGenerateTime(int time) => _gTime = time;

    public void PackDesignData(JsonObject jsonData) => PackDesignData(JsonSerializer.SerializeToElement(jsonData));

    private void PackDesignData(JsonElement rows)
    {
        _designList = [];
        foreach (var cells in rows.EnumerateObject())
        {
            var row = new T();
            row.ParseDesignData(
                cells.Value.ValueKind == JsonValueKind.Object
                    ? cells.Value
                    : throw new FormatException($"'{cells.Name}' is no row."),
                fileName);
            _designList.Add(row);
        }
    }

    /// <summary>Enters the packed rows under their ids. Of two rows with one id the first is kept.</summary>
    public void ConvertDesign()
    {
        if (_designList is null)
        {
            Log.Warn("table '{0}' data missing.", fileName);
            return;
        }

        foreach (var row in _designList)
        {
            if (!designMap.TryAdd(row.id, row))
                Log.Warn("table '{0}' id {1} is repeated", fileName, row.id);
        }

        _designList.Clear();
    }

    // Tables of dated rows run to hundreds of kilobytes, so their rows are parsed where the file is read.
    protected override void OnRead()
    {
        if (_rows is { } rows)
            PackDesignData(rows);

        _rows = null;
        ConvertDesign();
    }
}
