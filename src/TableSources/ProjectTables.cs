namespace TableSources;

/// <summary>The tables of this working copy, for tests that want the real rows without packing the content.</summary>
public static class ProjectTables
{
    private static readonly Lazy<Dictionary<string, string>> Compiled = new(() => TableCompiler.Compile(FindFolder()));

    /// <summary>The JSON text of every table, by table name.</summary>
    public static IReadOnlyDictionary<string, string> Packed => Compiled.Value;

    private static string FindFolder()
    {
        for (DirectoryInfo? above = new(AppContext.BaseDirectory); above != null; above = above.Parent)
        {
            string folder = Path.Combine(above.FullName, "content", "tables");
            if (File.Exists(Path.Combine(folder, TableCatalogue.FileName)))
                return folder;
        }

        throw new DirectoryNotFoundException($"There is no content/tables above {AppContext.BaseDirectory}.");
    }
}
