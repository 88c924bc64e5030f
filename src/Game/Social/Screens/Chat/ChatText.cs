using System.Text;

namespace Game.Gui.Component;

/// <summary>Cuts what players wrote, never through the two halves of an emoji.</summary>
internal static class ChatText
{
    private static readonly Rune Blank = new(' ');

    /// <summary>
    /// The text in lines of so many characters at most, each broken at its last blank where it has one, which the break
    /// takes the place of; a word longer than a line is cut. Line breaks of its own become blanks.
    /// </summary>
    public static IEnumerable<string> Pieces(string text, int length)
    {
        var runes = OneLine(text).EnumerateRunes().ToArray();
        length = Math.Max(1, length);
        int start = 0;
        while (runes.Length - start > length)
        {
            int end = start + length;
            int blank = runes[end] == Blank ? end : Array.LastIndexOf(runes, Blank, end - 1, length - 1);
            if (blank > start)
            {
                yield return Concat(runes, start, blank);
                start = blank + 1;
            }
            else
            {
                yield return Concat(runes, start, end);
                start = end;
            }
        }

        if (start < runes.Length)
            yield return Concat(runes, start, runes.Length);
    }

    /// <summary>The text's first so many characters, or null when it has no more than that.</summary>
    public static string? Start(string text, int length)
    {
        length = Math.Max(1, length);
        var runes = text.EnumerateRunes().Take(length + 1).ToArray();
        return runes.Length > length ? Concat(runes, 0, length) : null;
    }

    public static string OneLine(string text) => text.ReplaceLineEndings(" ");

    private static string Concat(Rune[] runes, int start, int end)
    {
        var text = new StringBuilder();
        foreach (var rune in runes.AsSpan(start, end - start))
            text.Append(rune.ToString());

        return text.ToString();
    }
}
