/*
 * Evaluates small formulas by recursive descent, computing values while it parses instead of
 * building a tree. Fill finds the braces in a text and passes what they hold to Evaluate, which
 * splits it into a queue of tokens and calls Choice. Choice goes down through Binary, one level
 * for each operator rank, to Operand, which comes back to Choice for parentheses and arguments.
 * All these methods consume the one shared queue, so the order of their calls is the grammar.
 * Mistakes in the syntax surface as FormatException.
 */
using System.Buffers.Binary;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;

namespace TableSources;

/// <summary>
/// Works out what stands between braces in rows, sheets and layouts: variables, numbers, 'texts', + - * / %,
/// comparisons, and, or,
/// a ? b : c and a few functions. Every value is a text; it is read as a number where one is needed, and "0" is false.
/// </summary>
public sealed partial class Formula
{
    /// <summary>
    /// From the loosest binding to the tightest; the index is the rank that Binary takes. In 1 + 2
    /// * 3 the product is thus worked out first, giving 7.
    /// </summary>
    private static readonly string[][] OperatorsByRank =
        [["or"], ["and"], ["==", "!=", "<", ">", "<=", ">="], ["+", "-"], ["*", "/", "%"]];

    private readonly Queue<string> _tokens;
    private readonly IReadOnlyDictionary<string, string> _variables;

    private Formula(string text, IReadOnlyDictionary<string, string> variables)
    {
        _tokens = new Queue<string>(Token.Matches(text).Select(match => match.Value));
        _variables = variables;
    }

    /// <summary>
    /// The order of the alternatives matters: "&lt;=" must be tried before the single character, or
    /// it would fall into two tokens. "a.b&gt;=1.5" gives a.b, &gt;= and 1.5. Quoted texts keep
    /// their quotes, so '?' in quotes is never taken for the sign.
    /// </summary>
    [GeneratedRegex(@"'[^']*'|[\w.]+|[=!<>]=|\S")]
    private static partial Regex Token { get; }

    /// <summary>
    /// Matches only braces without braces inside, and Fill makes one pass, so a value that itself
    /// contains braces is not evaluated again.
    /// </summary>
    [GeneratedRegex(@"\{([^{}]*)\}")]
    private static partial Regex Braces { get; }

    [GeneratedRegex(@"^(-?\d{1,4})\.\.(-?\d{1,4})$")]
    private static partial Regex Range { get; }

    /// <summary>Replaces each formula in braces by its value.</summary>
    /// <exception cref="FormatException">A formula is malformed, or names an unknown variable.</exception>
    public static string Fill(string text, IReadOnlyDictionary<string, string> variables) =>
        text.Contains('{') ? Braces.Replace(text, match => Evaluate(match.Groups[1].Value, variables)) : text;

    /// <inheritdoc cref="Fill" path="/exception"/>
    public static string Evaluate(string text, IReadOnlyDictionary<string, string> variables)
    {
        var formula = new Formula(text, variables);
        string value = formula.Choice();
        // Tokens left over mean that the formula did not end where the grammar did: "1 2" yields 1
        // and then fails on "2".
        return formula._tokens.TryPeek(out string? rest)
            ? throw new FormatException($"unexpected \"{rest}\" in {{{text}}}")
            : value;
    }

    /// <summary>
    /// Goes by the spelling, so the text "0.0" is true, while a computed zero is written "0" and is
    /// false.
    /// </summary>
    public static bool IsTrue(string value) => value is not ("0" or "" or "false");

    /// <summary>The items of a loop: words and ranges such as 1..9, or texts parted by "|".</summary>
    public static string[] List(string list) =>
        list.Contains('|')
            ? list.Split('|', StringSplitOptions.TrimEntries)
            : [.. list.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries).SelectMany(Counted)];

    /// <summary>
    /// Both ends count: 1..3 gives 1, 2, 3 and -1..1 gives -1, 0, 1. A range that runs backwards,
    /// such as 3..1, gives nothing, and an item that is no range stays a word.
    /// </summary>
    private static IEnumerable<string> Counted(string item)
    {
        if (Range.Match(item) is not { Success: true } range)
            return [item];

        int first = int.Parse(range.Groups[1].Value);
        int last = int.Parse(range.Groups[2].Value);
        return Enumerable.Range(first, Math.Max(0, last - first + 1)).Select(number => number.ToString());
    }

    private static bool IsNumber(string value, out double number) =>
        double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out number);

    private static double Number(string value) =>
        IsNumber(value, out double number) ? number : throw new FormatException($"\"{value}\" is not a number");

    // Adding 0 turns a negative zero into a plain one.
    private static string Text(double number) =>
        double.IsFinite(number)
            ? (Math.Round(number, 6) + 0).ToString("0.######", CultureInfo.InvariantCulture)
            : throw new FormatException("the result is not a number");

    private static string Text(bool truth) => truth ? "1" : "0";

    /// <summary>
    /// Compares as numbers when both sides are numbers, so 1.0 equals 1; otherwise the texts must
    /// match exactly, including case.
    /// </summary>
    private static bool Same(string left, string right) =>
        IsNumber(left, out double first) && IsNumber(right, out double second) ? first == second : left == right;

    /// <summary>
    /// Both sides are already evaluated, so "or" and "and" do not cut short: 1 or 1/0 fails,
    /// because Text rejects an infinite result. The remainder takes the sign of the left side: -7 %
    /// 3 is -1.
    /// </summary>
    private static string Apply(string sign, string left, string right) => sign switch
    {
        "or" => Text(IsTrue(left) || IsTrue(right)),
        "and" => Text(IsTrue(left) && IsTrue(right)),
        "==" => Text(Same(left, right)),
        "!=" => Text(!Same(left, right)),
        "<" => Text(Number(left) < Number(right)),
        ">" => Text(Number(left) > Number(right)),
        "<=" => Text(Number(left) <= Number(right)),
        ">=" => Text(Number(left) >= Number(right)),
        "+" => Text(Number(left) + Number(right)),
        "-" => Text(Number(left) - Number(right)),
        "*" => Text(Number(left) * Number(right)),
        "/" => Text(Number(left) / Number(right)),
        _ => Text(Number(left) % Number(right)),
    };

    /// <summary>
    /// The name and the number of arguments must both fit, or the last case throws. Angles are in
    /// degrees. For the text '3,4', x gives 3 and y gives 4; without a comma both give the same
    /// number.
    /// </summary>
    private static string Call(string function, List<string> arguments) => (function, arguments) switch
    {
        ("sin", [var degrees]) => Text(double.SinPi(Number(degrees) / 180)),
        ("cos", [var degrees]) => Text(double.CosPi(Number(degrees) / 180)),
        ("floor", [var value]) => Text(Math.Floor(Number(value))),
        ("x", [var pair]) => Text(Number(pair.Split(',')[0])),
        ("y", [var pair]) => Text(Number(pair.Split(',')[^1])),
        ("abs", [var value]) => Text(Math.Abs(Number(value))),
        ("sqrt", [var value]) => Text(Math.Sqrt(Number(value))),
        ("min", [_, ..]) => Text(arguments.Min(Number)),
        ("max", [_, ..]) => Text(arguments.Max(Number)),
        ("days", [var year, var month]) => Text(DateTime.DaysInMonth((int)Number(year), (int)Number(month))),
        ("date", [var year, var month, var day]) => Date((int)Number(year), (int)Number(month), (int)Number(day)),
        ("noise", [_, ..]) => Text(Noise(string.Join(',', arguments))),
        ("pick", [var position, ..]) => Pick(Number(position), arguments),
        _ => throw new FormatException($"there is no function {function} with {arguments.Count} arguments"),
    };

    // A month or day past its end runs on into the next, and day 0 is the last of the month before.
    private static string Date(int year, int month, int day) => new DateTime(year, 1, 1)
        .AddMonths(month - 1).AddDays(day - 1).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    /// <summary>
    /// Takes the first two bytes of the hash as 0 to 65535, so the result is at least 0 and below
    /// 1. The same arguments give the same value on every run.
    /// </summary>
    private static double Noise(string seed) =>
        BinaryPrimitives.ReadUInt16BigEndian(SHA256.HashData(Encoding.UTF8.GetBytes(seed))) / 65536.0;

    /// <summary>
    /// The position itself is argument 0, so choices count from 1: pick(2, 'a', 'b') gives b. A
    /// fraction is cut off, so 2.9 also picks the second.
    /// </summary>
    private static string Pick(double position, List<string> arguments) =>
        position >= 1 && position < arguments.Count
            ? arguments[(int)position]
            : throw new FormatException($"pick has no choice number {position}");

    private string Choice()
    {
        string value = Binary(0);
        if (!Accept("?"))
            return value;

        // Both branches are evaluated whatever the condition, since that is what takes their
        // tokens off the queue. An error in the branch not chosen therefore still fails the
        // formula.
        string whenTrue = Choice();
        Expect(":");
        string whenFalse = Choice();
        return IsTrue(value) ? whenTrue : whenFalse;
    }

    private string Binary(int rank)
    {
        if (rank == OperatorsByRank.Length)
            return Operand();

        string value = Binary(rank + 1);
        // The loop groups equal ranks from the left: 10 - 4 - 3 is (10 - 4) - 3 = 3. The sign must
        // be dequeued before the right side is read, which the left-to-right order of arguments
        // ensures.
        while (_tokens.TryPeek(out string? sign) && OperatorsByRank[rank].Contains(sign))
            value = Apply(_tokens.Dequeue(), value, Binary(rank + 1));

        return value;
    }

    private string Operand()
    {
        // A minus is always a token of its own, and here it binds tighter than every binary
        // operator.
        if (Accept("-"))
            return Text(-Number(Operand()));

        if (Accept("("))
        {
            string value = Choice();
            Expect(")");
            return value;
        }

        if (!_tokens.TryDequeue(out string? token))
            throw new FormatException("a formula ends too soon");

        if (token is ['\'', .. var quoted, '\''])
            return quoted;

        // Returned unchecked; whether it is a number shows only when an operator or function needs
        // one.
        if (char.IsAsciiDigit(token[0]) || token[0] == '.')
            return token;

        // A parenthesis after a name makes it a function, even if a variable has that name.
        return Accept("(")
            ? Call(token, Arguments())
            : _variables.GetValueOrDefault(token) ?? throw new FormatException($"there is no variable \"{token}\"");
    }

    private List<string> Arguments()
    {
        // At least one argument is read, so empty parentheses are an error.
        List<string> arguments = [Choice()];
        while (Accept(","))
            arguments.Add(Choice());

        Expect(")");
        return arguments;
    }

    /// <summary>
    /// Takes the token off the queue only if it matches, so callers can try one sign after another.
    /// </summary>
    private bool Accept(string token) => _tokens.TryPeek(out string? next) && next == token && _tokens.TryDequeue(out _);

    private void Expect(string token)
    {
        if (!Accept(token))
            throw new FormatException($"a formula lacks a \"{token}\"");
    }
}
