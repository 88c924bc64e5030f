using System.Collections.Concurrent;
using System.IO.Compression;
using System.Text.Json;

namespace House.Tables;

/// <summary>The design tables as the house reads them; each has a generated property.</summary>
/// <param name="packed">The JSON text of each table, by table name. A table that is not there has no rows.</param>
public sealed partial class DesignTables(IReadOnlyDictionary<string, string> packed)
{
    private const string TableFolder = "design";
    private const string AssetFolder = TableFolder + "/json_pack/";
    private const string Rows = "_rows";

    private readonly ConcurrentDictionary<string, Lazy<object>> _parsed = new();

    // The texts of the tables not read yet: a table's text goes once its rows are read.
    private readonly ConcurrentDictionary<string, string> _unread = new(packed);

    /// <summary>Reads the tables out of the very bundles that the clients download.</summary>
    public static DesignTables FromBundles(string patchFolder)
    {
        var packed = new Dictionary<string, string>();
        foreach (string file in Directory.EnumerateFiles(patchFolder, "*.bundle", SearchOption.AllDirectories)
                     .Where(file => IsInTableFolder(patchFolder, file)))
        {
            using ZipArchive bundle = ZipFile.OpenRead(file);
            foreach (ZipArchiveEntry entry in bundle.Entries.Where(IsTable))
            {
                using Stream content = entry.Open();
                using var asset = JsonDocument.Parse(content);
                packed[Path.GetFileNameWithoutExtension(entry.Name)] = asset.RootElement.GetProperty(Rows).GetRawText();
            }
        }

        return packed.Count > 0
            ? new DesignTables(packed)
            : throw new FileNotFoundException($"No bundle under {patchFolder} holds the design tables.");
    }

    /// <summary>The tunable value of that name.</summary>
    public int Tunable(string name) => DefineValue.FirstOrDefault(row => row.Name == name) is { } found
        ? int.Parse(found.Value)
        : throw new KeyNotFoundException($"There is no tunable value '{name}'.");

    // A bundle lies where its address puts it, and the tables' addresses begin with their folder: the hundreds of
    // other bundles need not be opened.
    private static bool IsInTableFolder(string patchFolder, string file) =>
        Path.GetRelativePath(patchFolder, file).Split(Path.DirectorySeparatorChar).Contains(TableFolder);

    private static bool IsTable(ZipArchiveEntry entry) => entry.FullName.StartsWith(AssetFolder, StringComparison.Ordinal);

    private Table<TRow> Get<TRow>(string name)
        where TRow : Row, new() =>
        (Table<TRow>)_parsed.GetOrAdd(name, _ => new Lazy<object>(() => Read<TRow>(name))).Value;

    private Table<TRow> Read<TRow>(string name)
        where TRow : Row, new()
    {
        var table = new Table<TRow>(name, _unread.GetValueOrDefault(name, "{}"));
        _unread.TryRemove(name, out _);
        return table;
    }
}
