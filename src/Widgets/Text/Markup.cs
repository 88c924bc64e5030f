using System.Text;

namespace Widgets;

/// <summary>
/// The colour tags of label texts: <c>[RRGGBB]</c> or <c>[RRGGBBAA]</c> opens one, <c>[-]</c> closes it.
/// </summary>
public static class Markup
{
    private const string Close = "[-]";

    /// <summary>The text as it reads, without its tags.</summary>
    public static string Strip(string text)
    {
        var plain = new StringBuilder(text.Length);
        for (int i = 0; i < text.Length;)
        {
            int length = ReadTag(text.AsSpan(i), out _);
            if (length == 0)
                plain.Append(text[i]);

            i += Math.Max(length, 1);
        }

        return plain.ToString();
    }

    /// <summary>The length of the tag that the text begins with, or 0. A closing tag has no colour.</summary>
    internal static int ReadTag(ReadOnlySpan<char> text, out Color? color)
    {
        color = null;
        if (text[0] != '[')
            return 0;

        if (text.StartsWith(Close))
            return Close.Length;

        int digits = text[..Math.Min(text.Length, 10)].IndexOf(']') - 1;
        if (digits < 0 || !Color.TryParse(text.Slice(1, digits), out var opened))
            return 0;

        color = opened;
        return digits + 2;
    }
}
