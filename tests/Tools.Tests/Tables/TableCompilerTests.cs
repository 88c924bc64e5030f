/*
 * Compiles small table sources from a temporary folder and checks the resulting rows and the
 * places given for mistakes. The constructor writes the catalogue that declares the tables, each
 * test adds its .rows, .texts or trace point files, and Column compiles the folder and picks out
 * one column. Since Column compiles anew at each call, files written between two calls count in
 * the second.
 */
using System.Text.Json.Nodes;
using TableSources;

namespace Tools.Tests;

public sealed class TableCompilerTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory();

    /// <summary>
    /// The entry 1..2(item#) stands for the numbered columns item1 and item2, so item2 can be set
    /// while item3 is unknown. The five start columns can be filled together from one date under
    /// the name start.
    /// </summary>
    public TableCompilerTests() => Write("catalogue.txt", """
        offer: Offers.
          name:text price 1..2(item#) start_year start_month start_day start_hour start_min
        string_zh: Texts.
          type:text msg:text
        preload_string_zh: Built-in texts.
          type:text msg:text
        trace_point: Trace points.
          logEnable logTime
        """);

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void RowsOfSeveralFilesAreJoinedInIdOrder()
    {
        // The price set above the heading is a default for the rows below: row 2 leaves its cell
        // empty and gets 1000, while row 9 writes -5. The indented item2 belongs to row 2 alone.
        // The row without an id gets 10, one past the highest written id, 9.
        Write("a.rows", """
            [offer]
            name
            Unnumbered
            [offer]
              price = 1_000
            id | name       | price
             9 | a \| b\nc  | -5
             2 | [FF0000]=x |
              item2 = 7
            """);
        // Windows line ends must not leak into the cells, and this row has to fall between those
        // of the other file.
        Write("b.rows", "[offer]\r\nid | start\r\n5 | 2030-02-03 4:05\r\n");

        Assert.Equal(["2", "5", "9", "10"], Column("offer", "id"));
        Assert.Equal(["[FF0000]=x", null, "a | b\nc", "Unnumbered"], Column("offer", "name"));
        Assert.Equal(["1000", null, "-5", null], Column("offer", "price"));
        Assert.Equal(["7", null, null, null], Column("offer", "item2"));
        Assert.Equal([null, "5", null, null], Column("offer", "start_min"));
    }

    [Fact]
    public void LoopsRepeatTheRowsOfTheirSection()
    {
        // The days run from 28 to 28 in 2027 and to 29 in 2028, which makes three rows. For 28 in
        // 2027 the price is 2 * 2 + 1 = 5; the format gives 005, but the column holds a number, so
        // 5 comes out. The quoted brace must not end its expression, and {0} without a dollar sign
        // is plain text.
        Write("a.rows", """
            [offer]
            for year in 2027..2028
            for day in 28..days(year, 2)
            id                  | name                              | price
            ${year * 100 + day} | {0} ${pick(day - 27, 'a:}', 'b')} | ${-(day - 30) * 2 + max(year % 2, 0):000}
            """);

        Assert.Equal(["202728", "202828", "202829"], Column("offer", "id"));
        Assert.Equal(["{0} a:}", "{0} a:}", "{0} b"], Column("offer", "name"));
        Assert.Equal(["5", "4", "2"], Column("offer", "price"));
    }

    [Fact]
    public void ADateRunsOnPastTheEndOfItsMonth()
    {
        // In the second week 28 + 7 is December 35, which runs on to 4 January 2027. Day 0 of
        // March is the last of February. A date without a time starts at midnight.
        Write("a.rows", """
            [offer]
            for week in 0..1
              start = ${date(2026, 12, 28 + week * 7)}
            id
            ${week + 1}
            [offer]
            id | start
            3  | ${date(2027, 3, 0)} 23:59
            """);

        Assert.Equal(["2026", "2027", "2027"], Column("offer", "start_year"));
        Assert.Equal(["12", "1", "2"], Column("offer", "start_month"));
        Assert.Equal(["28", "4", "28"], Column("offer", "start_day"));
        Assert.Equal(["0", "0", "59"], Column("offer", "start_min"));
    }

    [Fact]
    public void ADerivedTextIdDependsOnTheNameAlone()
    {
        // The exclamation mark after the name puts a text in the built-in table too. Both texts
        // are in string_zh, with the written id 7 first, so index 1 is the id derived for
        // Greeting. Adding a file that sorts earlier must not change that id. The \s keeps a space
        // at the end of the line.
        Write("b.texts", "7 Yes! Yes please\nGreeting 2 cups\\s");
        string? derived = Column("string_zh", "id")[1];
        Write("a.texts", "Another text");

        Assert.Equal(["Yes please"], Column("preload_string_zh", "msg"));
        Assert.Contains((derived, "2 cups "), Column("string_zh", "id").Zip(Column("string_zh", "msg")));
    }

    [Fact]
    public void TheFlagsOfATracePointBecomeItsModes()
    {
        // The flags set two columns independently: urgent and off make logEnable 2 and 0 in place
        // of 1, while timed and bare make logTime 1 and 2 in place of 0.
        Write("trace_points.txt", "1 PLAIN\n2 LOUD urgent timed\n3 QUIET off bare");

        Assert.Equal(["1", "2", "0"], Column("trace_point", "logEnable"));
        Assert.Equal(["0", "1", "2"], Column("trace_point", "logTime"));
    }

    [Theory]
    [InlineData("b.rows", "[offers]", 1, "no table 'offers'")]
    [InlineData("b.rows", "id\n2", 1, "heading")]
    [InlineData("b.rows", "[offer]\n\nid | item3", 3, "no column 'item3'")]
    [InlineData("b.rows", "[offer]\nid\n2\n  cost = 1", 4, "no column 'cost'")]
    [InlineData("b.rows", "[offer]\nid\n# Taken.\n1", 4, "a.rows:3")]
    [InlineData("b.rows", "[offer]\nid\n0", 3, "must not be 0")]
    [InlineData("b.rows", "[offer]\nid\n2 | 3", 3, "2 cells")]
    [InlineData("b.rows", "[offer]\nid | price\n2 | 2147483648", 3, "not a 32-bit integer")]
    [InlineData("b.rows", "[offer]\nid | start\n2 | 2027-02-29", 3, "not a date")]
    [InlineData("b.rows", "[offer]\nid\n${n}", 3, "no variable")]
    [InlineData("b.rows", "[offer]\nfor n in 1..1/2\nid\n${n}", 2, "not a whole number")]
    [InlineData("b.texts", "1 Other text", 1, "a.texts:1")]
    [InlineData("b.texts", "\nFirst again", 2, "a.texts:1")]
    [InlineData("b.texts", "1000000 Big id", 1, "written id")]
    [InlineData("b.texts", "Odd \\q", 1, "unknown escape")]
    public void AMistakeNamesItsFileAndLine(string file, string source, int line, string problem)
    {
        // These two files are valid and take row id 1, text id 1 and the name First, so the cases
        // of a repeated id or name have something to clash with, and the report names that earlier
        // place.
        Write("a.rows", "[offer]\nid\n1");
        Write("a.texts", "1 First text");
        Write(file, source);

        var error = Assert.Throws<TableSourceException>(() => TableCompiler.Compile(_folder.FullName));

        // The place starts with the temporary folder's path, which differs from run to run, so
        // only its end is compared.
        Assert.EndsWith($"{file}:{line}", error.Line.Place);
        Assert.Contains(problem, error.Problem);
    }

    private void Write(string file, string text) => File.WriteAllText(Path.Combine(_folder.FullName, file), text);

    /// <summary>
    /// Rows come in the order that the compiled JSON lists them. A null stands for a JSON null or a
    /// missing column, and the cast throws on a cell that is not a JSON string.
    /// </summary>
    private List<string?> Column(string table, string column) =>
    [
        .. JsonNode.Parse(TableCompiler.Compile(_folder.FullName)[table])!.AsObject()
            .Select(row => (string?)row.Value![column]),
    ];
}
