using System.Net;
using System.Text;
using System.Text.RegularExpressions;

namespace Game.Gui.Component;

/// <summary>What can be read of an HTML page without a browser: its title, and its text in lines.</summary>
public sealed partial class WebPage
{
    // A page comes from outside, and each line becomes a widget.
    private const int MaxLength = 100_000;
    private const int MaxLines = 400;

    private readonly List<Line> _lines = [];
    private readonly StringBuilder _text = new();
    private bool _inHeading;
    private bool _inItem;
    private string? _link;

    public string Title { get; private set; } = "";

    public IReadOnlyList<Line> Lines => _lines;

    public static WebPage Parse(string html)
    {
        var page = new WebPage();
        foreach (Match token in Token().Matches(html[..Math.Min(html.Length, MaxLength)]))
        {
            if (token.Groups["tag"].Success)
                page.ReadTag(token.Groups["tag"].Value.ToLowerInvariant(), token.Value);
            else
                page._text.Append(token.Groups["text"].Value);
        }

        page.EndLine();
        page.DropHeadingThatRepeatsTitle();
        return page;
    }

    [GeneratedRegex(
        @"<!--.*?(-->|\z)|<(?<skip>script|style)\b.*?(</\k<skip>\s*>|\z)|<[!?][^<>]*>|<(?<tag>/?[a-z][a-z0-9]*)[^<>]*>|(?<text><?[^<]+)",
        RegexOptions.IgnoreCase | RegexOptions.Singleline)]
    private static partial Regex Token();

    [GeneratedRegex("""\shref\s*=\s*(?:"(?<to>[^"]*)"|'(?<to>[^']*)'|(?<to>[^\s>]+))""", RegexOptions.IgnoreCase)]
    private static partial Regex Href();

    private void ReadTag(string name, string whole)
    {
        switch (name)
        {
            case "/title":
                Title = TakeText();
                break;
            case "a" or "/a":
                EndLine();
                _link = Href().Match(whole) is { Success: true } href
                    ? WebUtility.HtmlDecode(href.Groups["to"].Value) : null;
                break;
            case ['h', >= '1' and <= '6'] or ['/', 'h', >= '1' and <= '6']:
                EndLine();
                _inHeading = name[0] != '/';
                break;
            case "li":
                EndLine();
                _inItem = true;
                break;
            case "/li" or "ul" or "/ul" or "ol" or "/ol":
                EndLine();
                _inItem = false;
                break;
            case "/td" or "/th":
                _text.Append(' ');
                break;
            case "p" or "/p" or "div" or "/div" or "br" or "hr" or "tr" or "/tr" or "dt" or "dd":
                EndLine();
                break;
        }
    }

    // The window shows the title in its ribbon; a page that opens with the same words as a heading would say them
    // twice.
    private void DropHeadingThatRepeatsTitle()
    {
        if (_lines is [{ IsHeading: true, Link: null } first, ..] && first.Text == Title)
            _lines.RemoveAt(0);
    }

    private void EndLine()
    {
        if (TakeText() is { Length: > 0 } text && _lines.Count < MaxLines)
            _lines.Add(new Line(text, _inHeading, _link, _inItem));
    }

    private string TakeText()
    {
        var words = WebUtility.HtmlDecode(_text.ToString()).Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        _text.Clear();
        return string.Join(' ', words);
    }

    /// <summary>A paragraph, a heading or, with an address, a link; any of them may stand in a list.</summary>
    public sealed record Line(string Text, bool IsHeading, string? Link, bool IsItem = false);
}
