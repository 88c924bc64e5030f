namespace Generators.Numbers;

/// <summary>One list of the wire's numbers or keys, with the type under which each side knows it.</summary>
/// <param name="Title">The name in the list's heading, for messages about it.</param>
/// <param name="Summary">What the numbers are, said once for both sides.</param>
internal sealed record NumberList(
    string Title, string Summary, IReadOnlyList<Declaration> Sides, IReadOnlyList<Entry> Entries)
{
    /// <summary>The entries that a side names, with the name it gives them.</summary>
    public IEnumerable<(string Name, Entry Entry)> NamedBy(int side) =>
        Entries.Where(entry => entry.Names[side] != null).Select(entry => (entry.Names[side]!, entry));
}

/// <summary>One number or key: its value and, for each side of the list, its name there or none.</summary>
/// <param name="Value">The value as C# writes it: a whole number or a quoted text.</param>
internal sealed record Entry(string Value, IReadOnlyList<string?> Names, string? Summary, int Line);
