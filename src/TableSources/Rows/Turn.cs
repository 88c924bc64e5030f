using System.Text.RegularExpressions;

namespace TableSources;

/// <summary>The loop variables during one turn of a series of rows.</summary>
internal sealed partial class Turn(Dictionary<string, string> variables)
{
    public Turn With(string variable, long value) => new(new(variables) { [variable] = $"{value}" });

    /// <summary>Replaces every <c>${formula}</c> or <c>${formula:00}</c> in a cell by its value.</summary>
    public string Fill(string cell, SourceLine line) => Hole().Replace(cell, hole => hole.Groups[2].Success
        ? Number(hole.Groups[1].Value, line).ToString(hole.Groups[2].Value)
        : Evaluate(hole.Groups[1].Value, line));

    public long Number(string formula, SourceLine line) => long.TryParse(Evaluate(formula, line), out long number)
        ? number
        : throw line.Error($"'{formula}' is not a whole number");

    private string Evaluate(string formula, SourceLine line)
    {
        try
        {
            return Formula.Evaluate(formula, variables);
        }
        catch (Exception error) when (error is FormatException or ArgumentOutOfRangeException)
        {
            throw line.Error(error.Message);
        }
    }

    // A format begins with two zeros, which keeps it apart from the end of "a ? b :0".
    [GeneratedRegex(@"\$\{((?:'[^']*'|[^'}])*?)(?::(00+))?\}")]
    private static partial Regex Hole();
}
