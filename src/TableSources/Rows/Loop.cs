using System.Text.RegularExpressions;

namespace TableSources;

/// <summary>A line <c>for month in 1..12</c>, which repeats the rows below it.</summary>
internal sealed partial record Loop(string Variable, string First, string Last, SourceLine Line)
{
    public static Loop? TryParse(SourceLine line) => Syntax().Match(line.Text) is { Success: true } loop
        ? new Loop(loop.Groups[1].Value, loop.Groups[2].Value, loop.Groups[3].Value, line)
        : null;

    /// <summary>The variables of every turn of the nested loops; one turn without variables if there is no loop.</summary>
    public static IEnumerable<Dictionary<string, long>> Turns(IEnumerable<Loop> loops) =>
        loops.Aggregate(
            Enumerable.Repeat(new Dictionary<string, long>(), 1),
            (outerTurns, loop) => outerTurns.SelectMany(loop.TurnsWithin));

    private IEnumerable<Dictionary<string, long>> TurnsWithin(Dictionary<string, long> outer)
    {
        long last = new Formula(Last, outer, Line).EvaluateNumber();
        for (long value = new Formula(First, outer, Line).EvaluateNumber(); value <= last; value++)
            yield return new Dictionary<string, long>(outer) { [Variable] = value };
    }

    [GeneratedRegex(@"^for\s+([a-z]\w*)\s+in\s+([^|]+?)\.\.([^|]+)$")]
    private static partial Regex Syntax();
}
