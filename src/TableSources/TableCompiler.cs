/*
 * Reads the sources of a folder into one TableBuilder per table of the catalogue and returns their
 * JSON. Compile runs the whole course on a fresh instance: the constructor sets up the builders,
 * the three Add steps fill them, and ToJson comes last because rows without an id are numbered
 * after the greatest id from all sources. A mistake is thrown as an error of its line and ends the
 * run.
 */
namespace TableSources;

/// <summary>Turns the sources under <c>content/tables</c> into the packed design tables.</summary>
public sealed class TableCompiler
{
    public const string RowExtension = ".rows";
    public const string TextTable = "string_zh";
    public const string SystemTextTable = "preload_string_zh";
    public const string TracePointTable = "trace_point";

    private readonly string _folder;
    private readonly Dictionary<string, TableBuilder> _tables;

    private TableCompiler(string folder)
    {
        _folder = folder;
        _tables = TableCatalogue.Parse(Read(TableCatalogue.FileName))
            .ToDictionary(shape => shape.Name, shape => new TableBuilder(shape));
    }

    /// <summary>The JSON text of every table of the catalogue, the empty ones too, by table name.</summary>
    /// <exception cref="TableSourceException">A source has a mistake.</exception>
    public static Dictionary<string, string> Compile(string folder)
    {
        var compiler = new TableCompiler(folder);
        compiler.AddTexts();
        compiler.AddTracePoints();
        compiler.AddRows();
        return compiler._tables.ToDictionary(table => table.Key, table => table.Value.ToJson());
    }

    private void AddTexts()
    {
        foreach (TextEntry text in TextList.Parse(Read("*" + TextList.Extension)))
        {
            (string, object)[] cells = [("type", text.Name), ("msg", text.Text)];
            Add(TextTable, text.Line, text.Id, cells);
            // A system text stands in both tables under the same id.
            if (text.IsSystem)
                Add(SystemTextTable, text.Line, text.Id, cells);
        }
    }

    private void AddTracePoints()
    {
        foreach (TracePoint point in Read(TracePoint.FileName).Select(TracePoint.Parse))
            Add(TracePointTable, point.Line, point.Id, [("logEnable", point.LogEnable), ("logTime", point.LogTime)]);
    }

    private void AddRows()
    {
        // Grouping by file keeps a section from running on into the next file.
        foreach (IEnumerable<SourceLine> file in Read("*" + RowExtension).GroupBy(line => line.File))
        {
            RowSection? section = null;
            foreach (SourceLine line in file)
            {
                // Only lower-case letters and underscores make a heading; a bracketed name with a
                // digit or capital is read as a line of the current section.
                if (line.Text is ['[', .. var name, ']'] && name.All(letter => char.IsLower(letter) || letter == '_'))
                {
                    // A new heading starts without the loops, header and shared values of the one
                    // before, even for the same table.
                    section?.Finish();
                    section = new RowSection(Table(name, line));
                    continue;
                }

                (section ?? throw line.Error("expected a [table] heading")).Read(line);
            }

            // No heading follows the last section, so it is finished here.
            section?.Finish();
        }
    }

    private void Add(string table, SourceLine line, int id, (string Column, object Value)[] values)
    {
        // These cells go straight to the table, without the formulas and escapes of row files, but
        // Store still checks their values.
        IEnumerable<Cell> cells = values.Select(cell => new Cell(cell.Column, $"{cell.Value}", line));
        Table(table, line).Add(line, cells.Prepend(new Cell(TableBuilder.Id, $"{id}", line)));
    }

    private TableBuilder Table(string name, SourceLine line) =>
        _tables.GetValueOrDefault(name) ?? throw line.Error($"there is no table '{name}'");

    /// <summary>
    /// Sorting by ordinal path with uniform slashes gives the same order on each platform. That
    /// order decides the numbers of rows without an id and which of two equal ids is reported.
    /// </summary>
    private IEnumerable<SourceLine> Read(string pattern) => Directory
        .EnumerateFiles(_folder, pattern, SearchOption.AllDirectories)
        .OrderBy(file => file.Replace('\\', '/'), StringComparer.Ordinal)
        .SelectMany(file => SourceLine.Read(file, File.ReadAllText(file)));
}
