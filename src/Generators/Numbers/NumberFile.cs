/*
 * Parses the text of the number lists into NumberList records. For each line Parse tries a
 * heading, then a declaration of a side, then an entry, and feeds the result to the Builder of the
 * current list. The Builder checks the rules that span several lines: sides come before entries,
 * and neither values nor names repeat. The lists are built only after the last line, and the first
 * error ends the parse.
 */
using System.Text.RegularExpressions;

namespace Generators.Numbers;

/// <summary>Reads a file of lists: a heading, a declaration for each side, then one entry a line.</summary>
internal static class NumberFile
{
    /// <summary>The name that stands for a side that has no name for an entry.</summary>
    public const string Unnamed = "-";

    private static readonly Regex Heading = new(@"^\[(?<title>[^\]]+)\]\s*(?<summary>.*)$");

    /// <summary>
    /// Splits 12 Gold - # Coins into the value 12, the names Gold and -, and the summary Coins.
    /// Names stop at the first #, and a quoted value cannot contain a quote.
    /// </summary>
    private static readonly Regex EntryLine =
        new(@"^(?<value>-?\d+|""[^""]*"")\s+(?<names>[^#]+?)\s*(#\s*(?<summary>.*))?$");

    private static readonly Regex Identifier = new(@"^[A-Za-z_]\w*$");

    /// <exception cref="FormatException">A line is not a comment, a heading, a declaration or an entry.</exception>
    public static List<NumberList> Parse(string text)
    {
        var lists = new List<Builder>();
        Builder? list = null;
        var number = 0;
        foreach (var line in text.Split('\n').Select(line => line.Trim()))
        {
            // Counted before blank lines and comments are skipped, so that messages and entries
            // carry the line's real place in the text, starting at 1.
            number++;
            try
            {
                if (line.Length == 0 || line[0] == '#')
                    continue;

                if (Heading.Match(line) is { Success: true } heading)
                {
                    list = new Builder(heading.Groups["title"].Value, heading.Groups["summary"].Value);
                    lists.Add(list);
                }
                else if (list == null)
                    throw new FormatException("an entry comes before the first heading");
                else if (Declaration.Parse(line) is { } side)
                    list.Add(side);
                else if (list.Sides.Count == 0)
                    throw new FormatException("an entry comes before the sides are declared");
                else
                    list.Add(ParseEntry(line, list.Sides.Count, number));
            }
            catch (FormatException error)
            {
                // Errors from the declaration, the entry and the Builder all pass through here, so
                // those places need not know the line number.
                throw new FormatException($"line {number}: {error.Message}");
            }
        }

        return [.. lists.Select(builder => builder.Build())];
    }

    private static Entry ParseEntry(string line, int sides, int number)
    {
        var match = EntryLine.Match(line);
        if (!match.Success)
            throw new FormatException($"'{line}' is not an entry");

        var names = match.Groups["names"].Value.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
        // Names are matched to sides by position, so a side without a name needs its dash; leaving
        // it out would shift the later names.
        if (names.Length != sides)
            throw new FormatException($"'{line}' has {names.Length} names for {sides} sides");

        // The dash is let through here because it is not an identifier; it turns into null below.
        var bad = names.FirstOrDefault(name => name != Unnamed && !Identifier.IsMatch(name));
        if (bad != null)
            throw new FormatException($"'{bad}' is not a name");

        var summary = match.Groups["summary"].Success ? match.Groups["summary"].Value : null;
        return new Entry(match.Groups["value"].Value, [.. names.Select(name => name == Unnamed ? null : name)], summary,
            number);
    }

    private sealed class Builder(string title, string summary)
    {
        private readonly List<Declaration> _sides = [];
        private readonly List<Entry> _entries = [];

        public IReadOnlyList<Declaration> Sides => _sides;

        /// <summary>
        /// Hands over the lists themselves, not copies, so nothing may be added afterwards.
        /// </summary>
        public NumberList Build() => new(title, summary, _sides, _entries);

        public void Add(Declaration side)
        {
            // Entries already read hold one name per side declared so far, and a later side would
            // have no name in them.
            if (_entries.Count > 0)
                throw new FormatException("a side is declared after the first entry");

            _sides.Add(side);
        }

        public void Add(Entry entry)
        {
            // Compares the values as written, quotes included, so 7 and "7" are two different
            // values.
            if (_entries.Any(other => other.Value == entry.Value))
                throw new FormatException($"{entry.Value} is listed twice");

            // Names must be unique within a side only: two sides may use the same name for an
            // entry, and any number of entries may be unnamed.
            for (var side = 0; side < _sides.Count; side++)
            {
                var name = entry.Names[side];
                if (name != null && _entries.Any(other => other.Names[side] == name))
                    throw new FormatException($"{name} is named twice");
            }

            _entries.Add(entry);
        }
    }
}
