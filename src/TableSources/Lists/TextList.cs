using System.Text.RegularExpressions;

namespace TableSources;

/// <summary>Reads the text files: on each line an optional id, a name and the text.</summary>
public static class TextList
{
    public const string Extension = ".texts";

    /// <summary>Ids from here up are derived from names; those below are written out.</summary>
    public const int FirstDerivedId = 1_000_000;

    private const uint DerivedIdCount = 1_000_000_000;

    private static readonly Regex Entry =
        new(@"^(?:(?<id>[0-9]{1,9})\s+)?(?<name>[A-Z][A-Za-z0-9]*)(?<system>!)?\s+(?<text>.+)$");

    /// <summary>The texts of all the given lines, by id.</summary>
    public static List<TextEntry> Parse(IEnumerable<SourceLine> lines)
    {
        var byId = new SortedDictionary<int, TextEntry>();
        var byName = new Dictionary<string, TextEntry>();
        foreach (TextEntry text in lines.Select(ParseLine))
        {
            if (byName.TryGetValue(text.Name, out TextEntry? other))
                throw text.Line.Error($"the name {text.Name} is already used at {other.Line.Place}");
            if (byId.TryGetValue(text.Id, out other))
                throw text.Line.Error($"the id {text.Id} is already used by {other.Name} at {other.Line.Place}");

            byId.Add(text.Id, text);
            byName.Add(text.Name, text);
        }

        return [.. byId.Values];
    }

    private static TextEntry ParseLine(SourceLine line)
    {
        Match entry = Entry.Match(line.Text);
        if (!entry.Success)
            throw line.Error("expected an optional id, a PascalCase name and the text");

        string name = entry.Groups["name"].Value;
        Group written = entry.Groups["id"];
        int id = written.Success ? int.Parse(written.Value) : DeriveId(name);
        if (written.Success && id is 0 or >= FirstDerivedId)
            throw line.Error($"a written id lies between 1 and {FirstDerivedId - 1}");

        return new TextEntry(id, name, line.Unescape(entry.Groups["text"].Value), entry.Groups["system"].Success, line);
    }

    // FNV-1a. The id depends on the name alone, so adding a text never renumbers another.
    private static int DeriveId(string name)
    {
        uint hash = name.Aggregate(2166136261u, (sum, letter) => unchecked((sum ^ letter) * 16777619u));
        return FirstDerivedId + (int)(hash % DerivedIdCount);
    }
}
