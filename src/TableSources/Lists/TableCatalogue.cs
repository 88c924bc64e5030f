/*
 * Builds a TableShape for each heading line and adds the columns named on the indented lines below
 * it. Parse walks the lines in order, AddColumns splits a line into entries and spreads numbered
 * series, and AddColumn checks and adds each column. Any mistake stops the reading with an error
 * that names the line.
 */
using System.Text.RegularExpressions;

namespace TableSources;

/// <summary>Reads the list of all design tables and their columns.</summary>
public static class TableCatalogue
{
    public const string FileName = "catalogue.txt";

    private static readonly Regex Heading = new(@"^(\w+):\s+(.+)$");
    /// <summary>
    /// The range form is tried first because its parentheses may hold blanks, at which the plain
    /// form would break.
    /// </summary>
    private static readonly Regex Entry = new(@"(?<first>\d+)\.\.(?<last>\d+)\((?<series>[^)]+)\)|\S+");
    private static readonly Regex Declaration = new(@"^([A-Za-z][\w#]*)(:text)?$");

    public static List<TableShape> Parse(IEnumerable<SourceLine> lines)
    {
        var tables = new List<TableShape>();
        foreach (SourceLine line in lines)
        {
            // An indented line with no table before it is read as a heading.
            if (line.IsIndented && tables.Count > 0)
            {
                AddColumns(tables[tables.Count - 1], line);
                continue;
            }

            Match heading = Heading.Match(line.Text);
            if (!heading.Success)
                throw line.Error("expected 'name: purpose'");

            string name = heading.Groups[1].Value;
            if (tables.Exists(table => table.Name == name))
                throw line.Error($"table '{name}' is listed twice");

            tables.Add(new TableShape(name, heading.Groups[2].Value, []));
        }

        return tables;
    }

    private static void AddColumns(TableShape table, SourceLine line)
    {
        foreach (Match entry in Entry.Matches(line.Text))
        {
            if (!entry.Groups["series"].Success)
            {
                AddColumn(table, line, entry.Value, null);
                continue;
            }

            int last = int.Parse(entry.Groups["last"].Value);
            // "1..2(item# count#)" gives item1, count1, item2, count2: the columns are grouped by
            // number, not by name. A range whose last number is below its first adds nothing.
            for (int number = int.Parse(entry.Groups["first"].Value); number <= last; number++)
            {
                foreach (string declaration in entry.Groups["series"].Value.Split(' '))
                    AddColumn(table, line, declaration, number);
            }
        }
    }

    private static void AddColumn(TableShape table, SourceLine line, string declaration, int? number)
    {
        Match match = Declaration.Match(declaration);
        string name = match.Groups[1].Value;
        // A '#' is required inside a series and forbidden outside one, as only a series has a
        // number to replace it.
        if (!match.Success || name.Contains("#") != number.HasValue)
            throw line.Error($"'{declaration}' is not a column");

        bool isText = match.Groups[2].Success;
        Column column = number is { } n ? new(name.Replace("#", $"{n}"), isText, name, n) : new(name, isText);
        // The finished name is checked, so item# with number 1 also clashes with a plain item1.
        // The id is refused because a TableShape does not list it.
        if (column.Name == "id" || table.Find(column.Name) != null)
            throw line.Error($"table '{table.Name}' already has a column '{column.Name}'");

        table.Columns.Add(column);
    }
}
