/*
 * Searches, enumerates and substitutes by walking pattern and subject together, recursing for
 * repetitions and captures. First and All try one start after another: each try calls Reset, then
 * Match, which hands repetitions to MaxExpand or MinExpand and parentheses to StartCapture or
 * EndCapture, and these call Match again for the rest of the pattern. A try leaves its captures in
 * shared fields, so Captures copies them out before the next one begins. Work is charged through
 * Spend, which throws once the budget refuses. Because of the shared fields, one instance must not
 * match on two threads at once.
 */
namespace BrimLua;

/// <summary>
/// Lua's string patterns over the bytes of a text, matched in managed code so that the work is counted: the native
/// matcher backtracks without limit and no hook can interrupt it, so ".-.-.-b" against a few hundred characters
/// would hold a frame for minutes. Positions are 0-based here; the results that scripts see are 1-based, as Lua's.
/// </summary>
internal sealed class Pattern
{
    public const int MaxCaptures = 32;

    // The depth of backtracking by recursion, as the native matcher allows.
    private const int MaxDepth = 200;
    /// <summary>
    /// This and PositionCapture stand in _captureLength, where a real length is 0 or more, so the
    /// sign alone tells a closed piece from an open or a position capture.
    /// </summary>
    private const int Unfinished = -1;
    private const int PositionCapture = -2;
    private const int NoMatch = -1;
    private const string Specials = "^$*+?.([%-";
    private const int FoundCost = 16;

    private readonly byte[] _s;
    private readonly byte[] _p;
    private readonly IWorkBudget _budget;
    /// <summary>
    /// Entries below _level are valid; the others are leftovers that StartCapture overwrites before
    /// it raises the level.
    /// </summary>
    private readonly int[] _captureStart = new int[MaxCaptures];
    private readonly int[] _captureLength = new int[MaxCaptures];
    private int _level;
    private int _depth;
    /// <summary>
    /// Steps already taken from the budget but not yet used. It starts at 0, so the first charge
    /// above zero goes to the budget.
    /// </summary>
    private int _credit;

    /// <summary>
    /// Both arrays are kept, not copied, so they must not change while the instance is in use. The
    /// charge grows with the input before any matching: 1600 subject bytes and a 10-byte pattern
    /// cost 110 steps.
    /// </summary>
    public Pattern(byte[] subject, byte[] pattern, IWorkBudget budget)
    {
        _s = subject;
        _p = pattern;
        _budget = budget;
        Spend(subject.Length / 16 + pattern.Length);
    }

    /// <summary>A capture: a piece of the subject, or a 1-based position.</summary>
    public readonly record struct Capture(int Start, int Length, bool IsPosition);

    /// <summary>One match: where it starts and ends (exclusive), and what it captured.</summary>
    public readonly record struct Found(int Start, int End, Capture[] Captures);

    /// <summary>
    /// Escaped characters count too: "a%.b" has specials although it can match nothing but "a.b".
    /// </summary>
    public bool HasSpecials => _p.AsSpan().IndexOfAny(Specials.Select(c => (byte)c).ToArray()) >= 0;

    /// <summary>Lua's rule for a starting position: negative counts from the end, 0 is 1. The result is 0-based.</summary>
    public static int Start(long position, int length) => position switch
    {
        > 0 => (int)Math.Min(position - 1, (long)length + 1),
        0 => 0,
        _ when position < -length => 0,
        _ => (int)(length + position),
    };

    /// <summary>The first match at or after a position; explicit captures only when <paramref name="whole"/> is off.</summary>
    public Found? First(int from, bool whole)
    {
        // The "^" is stepped over here because Match has no case for it and would compare it as a
        // literal.
        bool anchored = _p.Length > 0 && _p[0] == (byte)'^';
        int start = anchored ? 1 : 0;
        // The bound includes the subject's length, so a pattern that can be empty still matches at
        // the very end. Start can give length + 1, and then no attempt is made.
        for (int at = from; at <= _s.Length; at++)
        {
            Reset();
            int end = Match(at, start);
            if (end != NoMatch)
                return new Found(at, end, Captures(at, end, whole));

            if (anchored)
                break;
        }

        return null;
    }

    /// <summary>Where the pattern occurs as plain bytes.</summary>
    public int FindPlain(int from)
    {
        // The search below reads _p[0], so an empty pattern has to be answered first.
        if (_p.Length == 0)
            return from;

        var rest = _s.AsSpan();
        for (int at = from; at + _p.Length <= _s.Length; at++)
        {
            // Jumps to the next place where the first byte occurs. The result counts from at: for
            // "ab" in "xxab" it is 2, and the comparison succeeds at 2.
            int next = rest[at..].IndexOf(_p[0]);
            if (next < 0)
                return NoMatch;

            at += next;
            Spend((_p.Length >> 4) + 1);
            if (at + _p.Length <= _s.Length && rest.Slice(at, _p.Length).SequenceEqual(_p))
                return at;
        }

        return NoMatch;
    }

    /// <summary>
    /// Every match, as `gmatch` walks them or, with <paramref name="anchorable"/>, as `gsub` does: an empty match
    /// right after another is skipped, and a leading "^" anchors only for `gsub`.
    /// </summary>
    public IEnumerable<Found> All(int from, long max, bool anchorable)
    {
        // As an iterator this runs while the caller enumerates, so a malformed pattern or a spent
        // budget throws then, not at the call.
        bool anchored = anchorable && _p.Length > 0 && _p[0] == (byte)'^';
        int start = anchored ? 1 : 0;
        long count = 0;
        int at = from;
        int last = NoMatch;
        while (count < max && at <= _s.Length)
        {
            Reset();
            int end = Match(at, start);
            // An end equal to last can only be an empty match where the previous one stopped.
            // "%w*" over "abc" matches 0 to 3, then finds the empty match at 3 and drops it; an
            // empty pattern over "ab" still matches at 0, 1 and 2.
            if (end != NoMatch && end != last)
            {
                // A match costs more than a step: it is kept, and handed to the script.
                Spend(FoundCost);
                count++;
                yield return new Found(at, end, Captures(at, end, whole: true));
                at = last = end;
            }
            else
            {
                at++;
            }

            if (anchored)
                break;
        }
    }

    /// <summary>The replacement text of `gsub`, with "%0" to "%9" and "%%".</summary>
    public void Replace(Found match, byte[] replacement, List<byte> into)
    {
        Spend((replacement.Length >> 4) + 1);
        // Without a "%" there is nothing to expand, so the bytes go over in one piece.
        if (!replacement.AsSpan().Contains((byte)'%'))
        {
            into.AddRange(replacement);
            return;
        }

        for (int i = 0; i < replacement.Length; i++)
        {
            byte c = replacement[i];
            if (c != (byte)'%')
            {
                into.Add(c);
                continue;
            }

            // A "%" that ends the replacement reads as byte 0, which fits no case and so reaches
            // the exception.
            c = ++i < replacement.Length ? replacement[i] : (byte)0;
            if (c == (byte)'%')
                into.Add(c);
            else if (c == (byte)'0')
                into.AddRange(_s.AsSpan(match.Start, match.End - match.Start));
            else if (IsDigit(c))
                Append(CaptureOf(match, c - '1'), into);
            else
                throw new LuaException("invalid use of '%' in replacement string");
        }
    }

    /// <summary>The first capture, or the whole match: the key or argument of a replacement.</summary>
    public Capture CaptureOf(Found match, int index) =>
        index < match.Captures.Length ? match.Captures[index]
        : index == 0 ? new Capture(match.Start, match.End - match.Start, false)
        : throw new LuaException($"invalid capture index %{index + 1}");

    /// <summary>
    /// A position is written as decimal digits. Its Start is already 1-based, since Captures added
    /// the 1.
    /// </summary>
    public void Append(Capture capture, List<byte> into)
    {
        if (capture.IsPosition)
            into.AddRange(System.Text.Encoding.ASCII.GetBytes($"{capture.Start}"));
        else
            into.AddRange(_s.AsSpan(capture.Start, capture.Length));
    }

    /// <summary>A capture as scripts see it: bytes, or a position.</summary>
    public object ValueOf(Capture capture) =>
        capture.IsPosition ? (long)capture.Start : _s.AsSpan(capture.Start, capture.Length).ToArray();

    /// <summary>
    /// Takes steps from the local credit and turns to the budget when that runs out, so most calls
    /// stay a subtraction and a comparison when charges are small beside a chunk.
    /// </summary>
    public void Spend(int steps)
    {
        _credit -= steps;
        if (_credit >= 0)
            return;

        // Asks for a chunk plus the shortfall, so no step goes uncharged: with a credit of 3 and a
        // cost of 5 the request is Chunk + 2, and a full chunk is left afterwards.
        if (!_budget.TrySpend(IWorkBudget.Chunk - _credit))
            throw new LuaException(IWorkBudget.Overrun);

        _credit = IWorkBudget.Chunk;
    }

    private static bool IsDigit(byte c) => c is >= (byte)'0' and <= (byte)'9';

    /// <summary>
    /// Needed before each attempt: a successful match leaves _level raised, and the depth exception
    /// leaves _depth one too high. The capture arrays need no clearing.
    /// </summary>
    private void Reset()
    {
        _level = 0;
        _depth = 0;
    }

    private Capture[] Captures(int start, int end, bool whole)
    {
        if (_level == 0)
            return whole ? [new Capture(start, end - start, false)] : [];

        var captures = new Capture[_level];
        for (int i = 0; i < _level; i++)
        {
            // A "(" that was never closed shows up here, once the rest has matched: "(a" on "a"
            // throws. Positions become 1-based at this point, while pieces keep 0-based starts.
            captures[i] = _captureLength[i] switch
            {
                Unfinished => throw new LuaException("unfinished capture"),
                PositionCapture => new Capture(_captureStart[i] + 1, 0, true),
                var length => new Capture(_captureStart[i], length, false),
            };
        }

        return captures;
    }

    // The end of the match of the pattern from p on, against the subject from s on.
    private int Match(int s, int p)
    {
        // Counts nested calls, not pattern length: plain characters stay in the loop below, while
        // repetitions and captures recurse. Two hundred ".-" in a row need a depth of 201 and
        // throw.
        if (++_depth > MaxDepth)
            throw new LuaException("pattern too complex");

        try
        {
            while (true)
            {
                // Every pattern item costs a step, repeated attempts included, which is what
                // bounds the backtracking.
                Spend(1);
                if (p == _p.Length)
                    return s;

                // Past the end, byte 0 stands in, so the cases below can look ahead without a
                // length check.
                byte next = p + 1 < _p.Length ? _p[p + 1] : (byte)0;
                switch (_p[p])
                {
                    case (byte)'(':
                        return next == (byte)')'
                            ? StartCapture(s, p + 2, PositionCapture)
                            : StartCapture(s, p + 1, Unfinished);
                    case (byte)')':
                        return EndCapture(s, p + 1);
                    // Elsewhere than at the pattern's end, "$" falls through to the literal
                    // comparison.
                    case (byte)'$' when p + 1 == _p.Length:
                        return s == _s.Length ? s : NoMatch;
                    case (byte)'%' when next == (byte)'b':
                        s = MatchBalance(s, p + 2);
                        if (s == NoMatch)
                            return NoMatch;

                        // Skips "%b" and its two delimiters. A suffix is not looked for, so a "*"
                        // after them is matched as a literal.
                        p += 4;
                        continue;
                    case (byte)'%' when next == (byte)'f':
                        p += 2;
                        if (p >= _p.Length || _p[p] != (byte)'[')
                            throw new LuaException("missing '[' after '%f' in pattern");

                        int setEnd = ClassEnd(p);
                        // The edges of the subject count as byte 0. Over "hi", "%f[%w]" holds at
                        // 0, where byte 0 comes before "h", and "%f[%W]" holds at 2, where byte 0
                        // follows "i". No subject byte is consumed.
                        byte before = s == 0 ? (byte)0 : _s[s - 1];
                        byte here = s < _s.Length ? _s[s] : (byte)0;
                        if (MatchBracket(before, p, setEnd - 1) || !MatchBracket(here, p, setEnd - 1))
                            return NoMatch;

                        p = setEnd;
                        continue;
                    case (byte)'%' when IsDigit(next):
                        s = MatchBackReference(s, next);
                        if (s == NoMatch)
                            return NoMatch;

                        p += 2;
                        continue;
                }

                // From here on the item is a single-character class, perhaps with a repetition
                // suffix right after it.
                int end = ClassEnd(p);
                bool matches = s < _s.Length && SingleMatch(_s[s], p, end);
                byte suffix = end < _p.Length ? _p[end] : (byte)0;
                switch (suffix)
                {
                    case (byte)'?':
                        // Tries with the character first; if the rest then fails, the loop goes on
                        // without it from the same s.
                        if (matches && Match(s + 1, end + 1) is var result and not NoMatch)
                            return result;

                        p = end + 1;
                        continue;
                    case (byte)'+':
                        return matches ? MaxExpand(s + 1, p, end) : NoMatch;
                    case (byte)'*':
                        return MaxExpand(s, p, end);
                    case (byte)'-':
                        return MinExpand(s, p, end);
                }

                if (!matches)
                    return NoMatch;

                s++;
                p = end;
            }
        }
        finally
        {
            _depth--;
        }
    }

    /// <summary>
    /// Greedy repetition: takes as many characters as fit, then gives them back one by one until
    /// the rest matches. For "a*ab" on "aab" it takes 2, fails at the "b", and succeeds with 1.
    /// </summary>
    private int MaxExpand(int s, int p, int end)
    {
        int count = 0;
        while (s + count < _s.Length && SingleMatch(_s[s + count], p, end))
        {
            Spend(1);
            count++;
        }

        for (; count >= 0; count--)
        {
            int result = Match(s + count, end + 1);
            if (result != NoMatch)
                return result;
        }

        return NoMatch;
    }

    /// <summary>
    /// Lazy repetition: tries the rest first and takes one more character after each failure. It
    /// needs no charge of its own, as each round calls Match, which spends a step.
    /// </summary>
    private int MinExpand(int s, int p, int end)
    {
        while (true)
        {
            int result = Match(s, end + 1);
            if (result != NoMatch)
                return result;

            if (s >= _s.Length || !SingleMatch(_s[s], p, end))
                return NoMatch;

            s++;
        }
    }

    private int StartCapture(int s, int p, int what)
    {
        if (_level >= MaxCaptures)
            throw new LuaException("too many captures");

        _captureStart[_level] = s;
        _captureLength[_level] = what;
        _level++;
        int result = Match(s, p);
        // Gives the slot back, so that another branch of the backtracking starts with the captures
        // it had before.
        if (result == NoMatch)
            _level--;

        return result;
    }

    /// <summary>
    /// Closes the innermost open capture and matches the rest. With "(.-)b" on "aab" it closes at
    /// lengths 0, 1 and 2; the first two fail and reopen it.
    /// </summary>
    private int EndCapture(int s, int p)
    {
        int open = OpenCapture();
        _captureLength[open] = s - _captureStart[open];
        int result = Match(s, p);
        // Without this, the next try at the same ")" would find no open capture and throw.
        if (result == NoMatch)
            _captureLength[open] = Unfinished;

        return result;
    }

    private int OpenCapture()
    {
        // Searching from the top pairs nested parentheses: in "(a(b)c)" the first ")" closes level
        // 1, and the second then finds level 0.
        for (int level = _level - 1; level >= 0; level--)
        {
            if (_captureLength[level] == Unfinished)
                return level;
        }

        throw new LuaException("invalid pattern capture");
    }

    /// <summary>
    /// Here p is at the opening delimiter. "%b()" on "(a(b))c" goes to depth 2 and back to 0 at
    /// index 5, so the result is 6.
    /// </summary>
    private int MatchBalance(int s, int p)
    {
        if (p + 1 >= _p.Length)
            throw new LuaException("malformed pattern (missing arguments to '%b')");

        if (s >= _s.Length || _s[s] != _p[p])
            return NoMatch;

        byte open = _p[p];
        byte close = _p[p + 1];
        int depth = 1;
        while (++s < _s.Length)
        {
            Spend(1);
            // The closing byte is tested first, so with two equal delimiters the next occurrence
            // ends the match instead of nesting.
            if (_s[s] == close)
            {
                if (--depth == 0)
                    return s + 1;
            }
            else if (_s[s] == open)
            {
                depth++;
            }
        }

        return NoMatch;
    }

    /// <summary>
    /// "%1" is level 0, so "%0" gives -1 and throws, as does a reference to a capture that is still
    /// open.
    /// </summary>
    private int MatchBackReference(int s, byte digit)
    {
        int level = digit - '1';
        if (level < 0 || level >= _level || _captureLength[level] == Unfinished)
            throw new LuaException($"invalid capture index %{level + 1}");

        int length = _captureLength[level];
        // A position capture has a negative length and no text to compare, so it fails to match
        // instead of throwing.
        if (length < 0 || _s.Length - s < length)
            return NoMatch;

        Spend((length >> 4) + 1);
        return _s.AsSpan(_captureStart[level], length).SequenceEqual(_s.AsSpan(s, length)) ? s + length : NoMatch;
    }

    // Just past the single-character class that starts at p.
    private int ClassEnd(int p)
    {
        // The caller guarantees that p is inside the pattern; Match has returned before this when
        // p is at the end.
        byte c = _p[p++];
        if (c == (byte)'%')
        {
            if (p >= _p.Length)
                throw new LuaException("malformed pattern (ends with '%')");

            return p + 1;
        }

        if (c != (byte)'[')
            return p;

        if (p < _p.Length && _p[p] == (byte)'^')
            p++;

        // The first character of a set is part of it even when it is "]".
        do
        {
            // The loop condition also lets p past the end through, so a set without its "]" comes
            // back here and throws.
            if (p >= _p.Length)
                throw new LuaException("malformed pattern (missing ']')");

            // An escaped character is skipped with its "%", so the "]" in "[%]]" does not close
            // the set.
            if (_p[p++] == (byte)'%' && p < _p.Length)
                p++;
        }
        while (p >= _p.Length || _p[p] != (byte)']');

        return p + 1;
    }

    /// <summary>
    /// ClassEnd must have accepted the class first: the reads after "%" and up to end - 1 rely on
    /// its checks.
    /// </summary>
    private bool SingleMatch(byte c, int p, int end) => _p[p] switch
    {
        (byte)'.' => true,
        (byte)'%' => MatchClass(c, _p[p + 1]),
        (byte)'[' => MatchBracket(c, p, end - 1),
        var literal => literal == c,
    };

    // p is at the set's "[", close at its "]".
    private bool MatchBracket(byte c, int p, int close)
    {
        // The answer for a member of the set; a leading "^" turns it round, and the last line
        // returns the opposite for a byte that fits nothing.
        bool inside = true;
        if (_p[p + 1] == (byte)'^')
        {
            inside = false;
            p++;
        }

        while (++p < close)
        {
            if (_p[p] == (byte)'%')
            {
                p++;
                if (MatchClass(c, _p[p]))
                    return inside;
            }
            else if (_p[p + 1] == (byte)'-' && p + 2 < close)
            {
                // A "-" makes a range only with a character after it inside the set: "[a-z]" is a
                // range, "[a-]" is "a" or "-". A class such as "%a" is handled above and cannot
                // begin a range.
                p += 2;
                if (_p[p - 2] <= c && c <= _p[p])
                    return inside;
            }
            else if (_p[p] == c)
            {
                return inside;
            }
        }

        return !inside;
    }

    // The classes of the "C" locale, which the native library uses too.
    private static bool MatchClass(byte c, byte kind)
    {
        // Bytes from 128 up fall in none of these classes, so a UTF-8 letter beyond ASCII fails
        // "%a" and passes "%A".
        bool upper = c is >= (byte)'A' and <= (byte)'Z';
        bool lower = c is >= (byte)'a' and <= (byte)'z';
        bool digit = IsDigit(c);
        bool graph = c is > 32 and < 127;
        bool result;
        // Folds "%D" onto "%d"; the difference in case is applied at the end.
        switch (kind | 0x20)
        {
            case 'a':
                result = upper || lower;
                break;
            case 'c':
                result = c is < 32 or 127;
                break;
            case 'd':
                result = digit;
                break;
            case 'g':
                result = graph;
                break;
            case 'l':
                result = lower;
                break;
            case 'p':
                result = graph && !(upper || lower || digit);
                break;
            case 's':
                result = c is (byte)' ' or >= 9 and <= 13;
                break;
            case 'u':
                result = upper;
                break;
            case 'w':
                result = upper || lower || digit;
                break;
            case 'z':
                result = c == 0;
                break;
            case 'x':
                result = digit || c is >= (byte)'a' and <= (byte)'f' or >= (byte)'A' and <= (byte)'F';
                break;
            default:
                // Any other character after "%" stands for itself, compared unfolded and never
                // negated: "%." matches a dot alone.
                return kind == c;
        }

        return kind is >= (byte)'A' and <= (byte)'Z' ? !result : result;
    }
}
