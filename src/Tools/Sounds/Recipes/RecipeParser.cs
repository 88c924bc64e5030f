/*
 * Parses a recipe text in two passes. The first stores instruments and phrases as they appear and
 * gathers the other lines into blocks, each opened by an effect, voice or music line. The second
 * expands each block into its family of sounds, and ReadSound and ReadPart turn these into recipes
 * full of notes. Sounds may thus use definitions that stand below them, but a definition can build
 * only on earlier ones.
 */
using System.Text.RegularExpressions;
using Tools.Packing;
using Variables = System.Collections.Generic.IEnumerable<(string Name, string Value)>;

namespace Tools.Sounds;

/// <summary>Reads the recipe language, which <c>docs/content.md</c> describes.</summary>
internal sealed partial class RecipeParser
{
    private const float LongestSeconds = 180;

    private static readonly Dictionary<string, (string Folder, float Level)> Kinds = new()
    {
        ["effect"] = ("audio/sound", 0.6f),
        ["voice"] = ("audio/voice", 0.6f),
        ["music"] = ("audio/bgm", 0.45f),
    };

    /// <summary>
    /// A copy, so that a recipe's own instruments do not leak into the built-in ones.
    /// </summary>
    private readonly Dictionary<string, Patch> _instruments = new(Patch.BuiltIn);
    private readonly Dictionary<string, List<string>> _phrases = [];
    private readonly List<Recipe> _recipes = [];

    public static List<Recipe> Parse(SourceLocation file, string text)
    {
        var parser = new RecipeParser();
        var blocks = new List<List<RecipeLine>>();
        foreach (var (index, raw) in text.Split('\n').Index())
        {
            var content = Comment().Replace(raw, "");
            if (string.IsNullOrWhiteSpace(content))
                continue;

            var line = new RecipeLine(file with { Line = index + 1 }, content);
            if (line.Keyword == "instrument")
                parser.DefineInstrument(line);
            else if (line.Keyword == "phrase")
                parser.DefinePhrase(line);
            else if (Kinds.ContainsKey(line.Keyword))
                blocks.Add([line]);
            else if (blocks.Count > 0)
                blocks[^1].Add(line);
            else
                throw line.Error($"'{line.Keyword}' stands before any effect, voice or music");
        }

        // This waits until all lines are read. If a name is defined twice, every sound gets the
        // later definition.
        foreach (var block in blocks)
            parser.ReadFamily(block);

        return parser._recipes;
    }

    // A '#' inside a word is a sharp.
    [GeneratedRegex(@"(^|\s)#.*")]
    private static partial Regex Comment();

    [GeneratedRegex(@"^[\w-]+$")]
    private static partial Regex ClipName();

    /// <summary>
    /// Pairs the lists by position: "each name=a,b pitch=C4,D4" gives two choices, a with C4 and b
    /// with D4.
    /// </summary>
    private static List<Variables> ReadChoices(RecipeLine each)
    {
        var lists = each.Settings.Select(pair => (Name: pair.Key, Values: pair.Value.Split(','))).ToList();
        // A line with no settings fails here too, as it has zero distinct lengths rather than one.
        if (each.Words.Count > 0 || lists.Select(list => list.Values.Length).Distinct().Count() != 1)
            throw each.Error("'each' takes name=a,b,c lists of equal length");

        return [.. lists[0].Values.Select((_, index) => lists.Select(list => (list.Name, list.Values[index])))];
    }

    private void DefineInstrument(RecipeLine line)
    {
        if (line.Words is not [var name, var basis])
            throw line.Error("expected 'instrument NAME BASE settings'");

        // The base is looked up before the name is stored, so an instrument may be redefined on
        // top of itself.
        _instruments[name] = FindInstrument(line, basis).With(line);
        line.RejectUnreadSettings();
    }

    private void DefinePhrase(RecipeLine line)
    {
        if (line.Words.Count < 2)
            throw line.Error("expected 'phrase NAME notes'");

        // Phrases are stored already expanded, so later uses need one lookup and no phrase can
        // contain itself endlessly.
        _phrases[line.Words[0]] = ExpandPhrases(line, line.Words.Skip(1));
        // Nothing reads settings from a phrase line, so any setting on it is an error.
        line.RejectUnreadSettings();
    }

    private void ReadFamily(List<RecipeLine> block)
    {
        // Starts with one empty member, so a block without 'each' still yields one sound. Every
        // 'each' line multiplies the family: two choices and then three make six sounds, the first
        // line varying slowest.
        IEnumerable<Variables> members = [[]];
        foreach (var choices in block.Where(line => line.Keyword == "each").Select(ReadChoices))
            members = members.SelectMany(_ => choices, Enumerable.Concat);

        foreach (var values in members)
            ReadSound([.. block.Where(line => line.Keyword != "each").Select(line => line.Fill(values))]);
    }

    private void ReadSound(List<RecipeLine> lines)
    {
        var header = lines[0];
        if (header.Words is not [var name] || !ClipName().IsMatch(name))
            throw header.Error($"expected '{header.Keyword} NAME settings', with a name of letters, digits and '_'");

        var (folder, level) = Kinds[header.Keyword];
        // The same name may occur once in each folder.
        if (_recipes.Exists(other => other.Folder == folder && other.Name == name))
            throw header.Error($"'{name}' is defined twice");

        // The default tempo of 60 makes a beat one second; 120 makes it 0.5 s, so the loop may
        // then be up to 360 beats long.
        var beat = 60 / header.Number("tempo", 60, 20, 1200);
        var recipe = new Recipe(folder, name, header.Source)
        {
            Loop = header.Number("loop", 0, 0, LongestSeconds / beat) * beat,
            Level = header.Number("level", level, 0, 1),
            Reverb = header.Number("reverb", 0, 0, 1),
            Room = header.Number("room", 1.2f, 0.1f, 10),
        };
        header.RejectUnreadSettings();

        foreach (var line in lines.Skip(1))
            ReadPart(recipe, line, beat);

        if (recipe.Notes.Count == 0)
            throw header.Error($"'{name}' has no notes");

        _recipes.Add(recipe);
    }

    /// <summary>
    /// The line's keyword names the instrument. The patch, the PartReader and the repeat count each
    /// read their own settings, and only then can the leftovers be rejected.
    /// </summary>
    private void ReadPart(Recipe recipe, RecipeLine line, float beat)
    {
        var patch = FindInstrument(line, line.Keyword).With(line);
        var part = new PartReader(line, patch, beat, recipe.Notes);
        var repeats = (int)line.Number("repeat", 1, 1, 1000);
        line.RejectUnreadSettings();

        var words = ExpandPhrases(line, line.Words);
        // Time runs on from pass to pass, so repeats follow one another and 'at' delays only the
        // first.
        for (var pass = 0; pass < repeats; pass++)
            words.ForEach(part.Read);

        // Lengths add up with rounding errors, so a part that fills its loop exactly gets a little slack.
        if (part.Time > (recipe.Loop > 0 ? recipe.Loop + 0.01f : LongestSeconds))
            throw line.Error($"the notes run to beat {part.Time / beat:0.##}, past the end of the clip");
    }

    private Patch FindInstrument(RecipeLine line, string name) =>
        _instruments.GetValueOrDefault(name) ?? throw line.Error($"unknown instrument '{name}'");

    private List<string> ExpandPhrases(RecipeLine line, IEnumerable<string> words) =>
    [
        .. words.SelectMany(word => word[0] != '@'
            ? [word]
            : _phrases.GetValueOrDefault(word[1..]) ?? throw line.Error($"unknown phrase '{word[1..]}'")),
    ];
}
