using System.Buffers;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Widgets;

/// <summary>Breaks a text into lines that fit a box, and places its characters on them.</summary>
internal sealed partial class TextLayout
{
    private const int Ellipsis = '…';

    private readonly List<TextCell> _cells = [];
    private readonly Stack<Color> _colors = new();
    private TextStyle _style;

    public Span<TextCell> Cells => CollectionsMarshal.AsSpan(_cells);

    /// <summary>The size that the text is set in, after any shrinking.</summary>
    public float FontSize { get; private set; }

    /// <summary>The extent of the text itself.</summary>
    public Vector2 Size { get; private set; }

    public int LineCount => _lines.Count;

    public float LinePitch => FontSize * _style.LineSpacing;

    /// <summary>Whether some of the text gave way to an ellipsis.</summary>
    public bool IsCut { get; private set; }

    public void Set(string text, TextStyle style)
    {
        _style = style;
        Parse(text);
        Fit();
        Place();
    }

    public float AdvanceOf(in TextCell cell) => (cell.Width * FontSize) + _style.LetterSpacing;

    private void Parse(string text)
    {
        _cells.Clear();
        _colors.Clear();
        for (int i = 0; i < text.Length;)
        {
            var rest = text.AsSpan(i);
            Color? opened = null;
            int length = _style.Markup ? Markup.ReadTag(rest, out opened) : 0;
            if (length == 0)
                length = ReadCell(rest, i);
            else if (opened is { } color)
                _colors.Push(color);
            else
                _colors.TryPop(out _);

            i += length;
        }
    }

    private int ReadCell(ReadOnlySpan<char> rest, int index)
    {
        var cell = new TextCell { Index = index, Color = _colors.Count > 0 ? _colors.Peek() : null };
        if (SymbolAt(rest) is { } symbol)
        {
            _cells.Add(cell with { Symbol = symbol, CodePoint = '#', Width = symbol.Size.X / symbol.Size.Y });
            return symbol.Name.Length - _style.SymbolPrefix.Length;
        }

        // Half of a surrogate pair, as a cut text may end in, decodes as the replacement character.
        Rune.DecodeFromUtf16(rest, out var rune, out int length);
        if (rune.Value == '\n')
            _cells.Add(cell with { CodePoint = '\n' });
        else if (rune.Value == '\t' || !Rune.IsControl(rune))
            _cells.Add(Character(cell, rune.Value == '\t' ? ' ' : rune.Value));

        return length < rest.Length ? EmojiSequenceLength(rest, length) : length;
    }

    // An emoji made of several characters (joined, with a skin tone, a flag, a keycap) is drawn as its first one, so
    // that a typeface without it shows one box rather than a row of them. Accents on letters are left alone.
    private static int EmojiSequenceLength(ReadOnlySpan<char> rest, int first)
    {
        int cluster = StringInfo.GetNextTextElementLength(rest);
        if (cluster <= first)
            return first;

        if (Rune.DecodeFromUtf16(rest, out var lead, out _) == OperationStatus.Done && IsRegionalIndicator(lead.Value))
            return cluster;

        foreach (var part in rest[first..cluster].EnumerateRunes())
        {
            if (part.Value is 0x200D or 0xFE0E or 0xFE0F or 0x20E3 or (>= 0x1F3FB and <= 0x1F3FF) or (>= 0xE0020 and <= 0xE007F))
                return cluster;
        }

        return first;
    }

    private static bool IsRegionalIndicator(int codePoint) => codePoint is >= 0x1F1E6 and <= 0x1F1FF;

    private TextCell Character(TextCell cell, int codePoint) =>
        cell with { CodePoint = codePoint, Symbol = null, Width = Glyphs.Advance(codePoint, 1, _style.Bold) };

    /// <summary>The sprite with the longest name that, less the prefix, the text begins with.</summary>
    private AtlasSprite? SymbolAt(ReadOnlySpan<char> rest)
    {
        AtlasSprite? longest = null;
        var sprites = _style.Symbols?.Sprites ?? [];
        int skip = _style.SymbolPrefix.Length;
        for (int i = 0; i < sprites.Count; i++)
        {
            string name = sprites[i].Name;
            if (name.Length > (longest?.Name.Length ?? skip)
                && name.StartsWith(_style.SymbolPrefix, StringComparison.Ordinal)
                && rest.StartsWith(name.AsSpan(skip)))
            {
                longest = sprites[i];
            }
        }

        return longest;
    }
}
