/*
 * Gathers the loops, shared values, header and rows of one section and hands them to its
 * TableBuilder. Read takes the lines in file order, and what a line means depends on what came
 * before it. Nothing reaches the table until Finish, which is to be called once, after the last
 * line, since a second call would add the rows again.
 */
using System.Text.RegularExpressions;

namespace TableSources;

/// <summary>What stands under one <c>[table]</c> heading of a row file.</summary>
internal sealed partial class RowSection(TableBuilder table)
{
    private readonly List<Loop> _loops = [];
    private readonly List<Cell> _shared = [];
    private readonly List<(SourceLine Line, List<Cell> Cells)> _rows = [];
    private string[]? _header;

    public void Read(SourceLine line)
    {
        if (Loop.TryParse(line) is { } loop)
            _loops.Add(_rows.Count == 0 ? loop : throw line.Error("a loop comes before the rows of its section"));
        else if (Assignment().Match(line.Text) is { Success: true } assignment && line.IsIndented)
            Assign(new Cell(assignment.Groups[1].Value, assignment.Groups[2].Value, line));
        else if (_header == null)
            ReadHeader(line);
        else
            ReadRow(_header, line);
    }

    /// <summary>Adds the rows to the table, once for every turn of the loops.</summary>
    public void Finish()
    {
        foreach (Turn turn in Loop.Turns(_loops))
        {
            // Shared cells come first because the table lets the later of two cells hold, so a row
            // overrides them. Two rows under a loop 1..12 make 24 rows, both rows of a turn
            // together.
            foreach ((SourceLine line, List<Cell> cells) in _rows)
                table.Add(line, _shared.Concat(cells).Select(cell => Resolve(cell, turn)));
        }
    }

    /// <summary>
    /// Formulas are filled in before unescaping, so text that a formula yields is unescaped as
    /// well.
    /// </summary>
    private static Cell Resolve(Cell cell, Turn turn) =>
        cell with { Value = cell.Line.Unescape(turn.Fill(cell.Value, cell.Line)) };

    private static string[] Split(SourceLine line) => [.. Separator().Split(line.Text).Select(cell => cell.Trim(' '))];

    private void Assign(Cell cell)
    {
        // Before the first row the value is shared by the section, afterwards it belongs to the
        // row above. An empty value is kept here, so it can blank a shared text.
        table.CheckColumn(cell.Column, cell.Line);
        (_rows.Count == 0 ? _shared : _rows[^1].Cells).Add(cell);
    }

    private void ReadHeader(SourceLine line)
    {
        _header = Split(line);
        foreach (string column in _header)
            table.CheckColumn(column, line);

        if (_header.Distinct().Count() < _header.Length)
            throw line.Error("a column is named twice");
    }

    private void ReadRow(string[] header, SourceLine line)
    {
        string[] values = Split(line);
        if (values.Length > header.Length)
            throw line.Error($"{values.Length} cells under {header.Length} columns");

        IEnumerable<Cell> cells = header.Zip(values, (column, value) => new Cell(column, value, line));
        // A row may have fewer cells than the header. Empty cells are dropped, which lets the
        // shared value show through; an empty id is kept, so that it fails in the table instead of
        // passing for a row without an id.
        _rows.Add((line, [.. cells.Where(cell => cell.Value.Length > 0 || cell.Column == TableBuilder.Id)]));
    }

    [GeneratedRegex(@"^(\w+)\s*=\s*(.*)$")]
    private static partial Regex Assignment();

    [GeneratedRegex(@"(?<!\\)\|")]
    private static partial Regex Separator();
}
