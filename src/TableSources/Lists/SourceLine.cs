using System.Text.RegularExpressions;

namespace TableSources;

/// <summary>A line of a table source, which knows where it stands so that an error can point at it.</summary>
public sealed record SourceLine(string File, int Number, string Text, bool IsIndented)
{
    public string Place => $"{File}:{Number}";

    /// <summary>The trimmed lines of a file, without blank lines and comments.</summary>
    public static IEnumerable<SourceLine> Read(string file, string content)
    {
        string[] lines = content.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            string text = lines[i].Trim(' ', '\t', '\r');
            if (text.Length > 0 && text[0] != '#')
                yield return new SourceLine(file, i + 1, text, lines[i][0] is ' ' or '\t');
        }
    }

    /// <summary>Resolves <c>\n</c>, <c>\s</c> (a blank that is not trimmed), <c>\|</c> and <c>\\</c>.</summary>
    public string Unescape(string text) => Regex.Replace(text, @"\\(.?)", escape => escape.Groups[1].Value switch
    {
        "n" => "\n",
        "s" => " ",
        "|" => "|",
        "\\" => "\\",
        _ => throw Error($"unknown escape '{escape.Value}'"),
    });

    public TableSourceException Error(string problem) => new(this, problem);
}
