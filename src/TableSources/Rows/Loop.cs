using System.Text.RegularExpressions;

namespace TableSources;

/// <summary>A line <c>for month in 1..12</c>, which repeats the rows below it.</summary>
internal sealed partial record Loop(string Variable, string First, string Last, SourceLine Line)
{
    public static Loop? TryParse(SourceLine line) => Syntax().Match(line.Text) is { Success: true } loop
        ? new Loop(loop.Groups[1].Value, loop.Groups[2].Value, loop.Groups[3].Value, line)
        : null;

    /// <summary>Every turn of the nested loops; one turn without variables if there is no loop.</summary>
    public static IEnumerable<Turn> Turns(IEnumerable<Loop> loops) =>
        loops.Aggregate(Enumerable.Repeat(new Turn([]), 1), (outer, loop) => outer.SelectMany(loop.TurnsWithin));

    private IEnumerable<Turn> TurnsWithin(Turn outer)
    {
        long last = outer.Number(Last, Line);
        for (long value = outer.Number(First, Line); value <= last; value++)
            yield return outer.With(Variable, value);
    }

    [GeneratedRegex(@"^for\s+([a-z]\w*)\s+in\s+([^|]+?)\.\.([^|]+)$")]
    private static partial Regex Syntax();
}
