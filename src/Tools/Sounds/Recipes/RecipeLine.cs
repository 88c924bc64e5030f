/*
 * Splits a line at white space and remembers which settings its readers have asked for. Number
 * does the remembering, so a caller must read every setting it supports before
 * RejectUnreadSettings. The text must hold at least one word, as the first becomes the keyword.
 */
using Tools.Packing;

namespace Tools.Sounds;

/// <summary>One line of a recipe: a keyword, plain words, and <c>name=value</c> settings.</summary>
internal sealed class RecipeLine
{
    /// <summary>
    /// Fill replaces names in this raw text and parses it anew, so a placeholder may stand in the
    /// keyword, a word or a setting.
    /// </summary>
    private readonly string _text;
    private readonly HashSet<string> _read = [];

    public RecipeLine(SourceLocation source, string text)
    {
        Source = source;
        _text = text;

        var tokens = text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        Keyword = tokens[0];
        foreach (var token in tokens.Skip(1))
        {
            // Only the first '=' divides: "a=b=c" sets a to "b=c".
            if (token.Split('=', 2) is not [var name, var value])
                Words.Add(token);
            else if (!Settings.TryAdd(name, value))
                throw Error($"'{name}' is set twice");
        }
    }

    public SourceLocation Source { get; }

    public string Keyword { get; }

    public List<string> Words { get; } = [];

    public Dictionary<string, string> Settings { get; } = [];

    /// <summary>A copy with each <c>{name}</c> replaced by its value.</summary>
    public RecipeLine Fill(IEnumerable<(string Name, string Value)> values) =>
        new(Source, values.Aggregate(_text, (text, pair) => text.Replace($"{{{pair.Name}}}", pair.Value)));

    /// <summary>
    /// The name counts as read even when the line lacks it. The fallback is returned without a
    /// range check.
    /// </summary>
    public float Number(string name, float fallback, float least, float most)
    {
        _read.Add(name);
        return Settings.TryGetValue(name, out var text) ? ToNumber(text, $"'{name}'", least, most) : fallback;
    }

    /// <summary>
    /// Both bounds are allowed values. NaN fails the comparisons and is refused.
    /// </summary>
    public float ToNumber(string text, string what, float least, float most)
    {
        if (float.TryParse(text, out var value) && value >= least && value <= most)
            return value;

        throw Error($"{what} must be a number from {least} to {most}, not '{text}'");
    }

    /// <summary>Fails on a setting that nothing has asked for, which is a misspelt one.</summary>
    public void RejectUnreadSettings()
    {
        if (Settings.Keys.FirstOrDefault(name => !_read.Contains(name)) is { } unknown)
            throw Error($"unknown setting '{unknown}'");
    }

    public ContentException Error(string problem) => new(Source, problem);
}
