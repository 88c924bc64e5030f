using System.Collections.Immutable;
using System.Xml.Linq;
using TableSources;
using Tools.Packing;

namespace Tools.Layouts;

/// <summary>An attribute's value, and where it was written.</summary>
internal sealed record LayoutValue(string Text, SourceLocation Origin)
{
    public string[] Words => Text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>The value with its {formulas} worked out.</summary>
    public LayoutValue Fill(IReadOnlyDictionary<string, string> variables)
    {
        try
        {
            return this with { Text = Formula.Fill(Text, variables) };
        }
        catch (FormatException error)
        {
            throw new ContentException(Origin, error.Message);
        }
    }
}
