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
