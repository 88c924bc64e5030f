/*
 * Splits the parsed cells into lines, fits them to the box and gives each cell its place. Set
 * calls Fit, which runs Break at smaller and smaller font sizes while shrinking is allowed and
 * needed, and Cut if there are still too many lines; Place then reads the final lines and font
 * size. Lines are ranges of indices into the shared cell list, so whatever changes the cells must
 * keep the ranges in step, as Cut does.
 */
namespace Widgets;

internal sealed partial class TextLayout
{
    private const float SmallestFont = 9;
    private const float Slack = 0.01f;
    private const int FirstIdeograph = 0x2E80;
    private const string NeverStartsLine = "，。、！？：；）」』】》…,.!?:;)%";

    private readonly List<Line> _lines = [];

    /// <summary>
    /// A single line that scrolls has no limit, so it runs on past the box instead of wrapping.
    /// </summary>
    private float MaxWidth =>
        _style.Box.X <= 0 || _style is { Scrolls: true, MaxLines: 1 } ? float.MaxValue : _style.Box.X;

    /// <summary>How many lines there is room for; always one at least.</summary>
    private int Room
    {
        get
        {
            if (_style.Scrolls)
                return int.MaxValue;

            // The first line needs only the font size, each further one a full pitch: a height of
            // 50 at size 20 and pitch 27 gives 1 + 30 / 27, so 2 lines. The slack keeps rounding
            // from losing a line that fits exactly.
            int room = _style.Box.Y > 0 ? 1 + (int)((_style.Box.Y - FontSize + Slack) / LinePitch) : int.MaxValue;
            return Math.Clamp(room, 1, _style.MaxLines > 0 ? _style.MaxLines : int.MaxValue);
        }
    }

    private void Fit()
    {
        FontSize = _style.FontSize;
        bool splitsWord = Break();
        // Room depends on the font size, so it is worked out again on each pass. The last step
        // stops at the smallest size: 10.5, 9.5, 9.
        while (_style.Shrinks && FontSize > SmallestFont && (splitsWord || _lines.Count > Room))
        {
            FontSize = Math.Max(FontSize - 1, SmallestFont);
            splitsWord = Break();
        }

        IsCut = _lines.Count > Room;
        if (IsCut)
            Cut(Room);
    }

    /// <summary>Fills the lines, and tells whether a word was too long for one.</summary>
    private bool Break()
    {
        _lines.Clear();
        var cells = Cells;
        bool splitsWord = false;
        // The spacing after a line's last character does not count, so the limit is widened by it.
        float limit = MaxWidth + _style.LetterSpacing + Slack;
        float width = 0;
        int start = 0;
        int chance = 0;
        for (int i = 0; i < cells.Length; i++)
        {
            if (i > start && MayBreak(cells[i - 1].CodePoint, cells[i].CodePoint))
                chance = i;

            width += AdvanceOf(cells[i]);
            bool isFeed = cells[i].CodePoint == '\n';
            // The first cell is taken even if it is too wide, or the loop would never advance.
            // Spaces may hang over the edge.
            if (!isFeed && (width <= limit || i == start || cells[i].CodePoint == ' '))
                continue;

            splitsWord |= !isFeed && chance <= start;
            // Goes back to the last chance, and the cells after it are read again for the next
            // line. With room for 3 cells, "ab cd" overflows at c, where the chance lies, and
            // gives "ab " and "cd". With no chance, the word is split here.
            int end = isFeed ? i + 1 : chance > start ? chance : i;
            _lines.Add(new Line(start, end, IsWrapped: !isFeed));
            start = end;
            width = 0;
            i = end - 1;
        }

        // Added even when empty, so an empty text or one that ends in a feed still has a last
        // line.
        _lines.Add(new Line(start, cells.Length, IsWrapped: false));
        return splitsWord;
    }

    private static bool MayBreak(int before, int after)
    {
        // The check against char.MaxValue keeps the cast from turning a larger code point into
        // some other character.
        if (after == ' ' || (after <= char.MaxValue && NeverStartsLine.Contains((char)after)))
            return false;

        return before is ' ' or >= FirstIdeograph || after >= FirstIdeograph;
    }

    /// <summary>Keeps so many lines, and fills the last as far as an ellipsis leaves room.</summary>
    private void Cut(int lines)
    {
        int start = _lines[lines - 1].Start;
        var mark = Character(_cells[start], Ellipsis);
        float width = AdvanceOf(mark);
        int end = start;
        // Fills from the start of the line without regard to word breaks, counting the ellipsis
        // first: with 10 per character and a width of 50, four characters stay.
        while (end < _cells.Count && _cells[end].CodePoint != '\n' && (width += AdvanceOf(_cells[end])) <= MaxWidth)
            end++;

        while (end > start && _cells[end - 1].CodePoint == ' ')
            end--;

        // Must come before the removal, since the cell at the start goes too when none is kept.
        mark.Color = _cells[Math.Max(end - 1, start)].Color;
        _cells.RemoveRange(end, _cells.Count - end);
        _cells.Add(mark);
        _lines.RemoveRange(lines - 1, _lines.Count - lines + 1);
        _lines.Add(new Line(start, end + 1, IsWrapped: false));
    }

    private void Place()
    {
        float widest = 0;
        foreach (var line in _lines)
            widest = Math.Max(widest, WidthOf(line));

        Size = new Vector2(widest, FontSize + ((_lines.Count - 1) * LinePitch));
        for (int number = 0; number < _lines.Count; number++)
        {
            var line = _lines[number];
            float spare = Math.Max((_style.Box.X > 0 ? _style.Box.X : widest) - WidthOf(line), 0);
            float x = StartOf(spare);
            bool justified = _style.Align == TextAlign.Justified && line.IsWrapped;
            // Spare width goes between all characters, not just words: 5 cells with 20 to spare
            // are set 5 further apart. The minimum of 1 guards a line of one cell.
            float gap = justified ? spare / Math.Max(InkEnd(line) - line.Start - 1, 1) : 0;
            foreach (ref var cell in Cells[line.Start..line.End])
            {
                cell.X = x;
                cell.Line = number;
                x += AdvanceOf(cell) + gap;
            }
        }
    }

    /// <summary>Where a line begins that leaves so much of the width spare.</summary>
    public float StartOf(float spare) => _style.Align switch
    {
        TextAlign.Center => spare / 2,
        TextAlign.Right => spare,
        _ => 0,
    };

    private float WidthOf(Line line)
    {
        // Each advance includes the spacing behind it, so one is taken off; an empty line would
        // otherwise come out negative, hence the clamp below.
        float width = -_style.LetterSpacing;
        foreach (ref var cell in Cells[line.Start..InkEnd(line)])
            width += AdvanceOf(cell);

        return Math.Max(width, 0);
    }

    /// <summary>The end of a line without the spaces that it was wrapped at.</summary>
    private int InkEnd(Line line)
    {
        int end = line.End;
        while (line.IsWrapped && end > line.Start && _cells[end - 1].CodePoint == ' ')
            end--;

        return end;
    }

    private readonly record struct Line(int Start, int End, bool IsWrapped);
}
