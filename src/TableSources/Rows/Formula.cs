/*
 * Works out a formula by recursive descent over a queue of tokens. Evaluate starts at Sum, which
 * calls Product, which calls Atom; brackets and function arguments lead back through Arguments to
 * Sum, so * binds tighter than +. These methods share the queue and take tokens off its front, so
 * an instance can be evaluated only once. A value is either a boxed long or a string.
 */
using System.Text.RegularExpressions;

namespace TableSources;

/// <summary>
/// Evaluates the formulas of a row series: whole numbers, loop variables, <c>+ - * / %</c>, brackets, quoted texts
/// and the functions <c>min</c>, <c>max</c>, <c>days(year, month)</c> and <c>pick(n, first, second, ...)</c>.
/// </summary>
internal sealed partial class Formula(string text, IReadOnlyDictionary<string, long> variables, SourceLine line)
{
    private readonly Queue<string> _tokens = new(Token().Matches(text).Select(token => token.Value));

    /// <summary>Replaces every <c>${formula}</c> or <c>${formula:00}</c> in a cell by its value.</summary>
    public static string Fill(string cell, IReadOnlyDictionary<string, long> variables, SourceLine line) =>
        Hole().Replace(cell, hole =>
        {
            object value = new Formula(hole.Groups[1].Value, variables, line).Evaluate();
            // A text result ignores the format. With month = 3, ${month:00} gives 03.
            return value is long number ? number.ToString(hole.Groups[2].Value) : (string)value;
        });

    public long EvaluateNumber() => AsNumber(Evaluate());

    private object Evaluate()
    {
        try
        {
            object value = Sum();
            return _tokens.Count == 0 ? value : throw Error($"unexpected '{_tokens.Peek()}'");
        }
        catch (Exception error) when (error is ArithmeticException or ArgumentOutOfRangeException)
        {
            // Overflow, division by zero and a month outside 1 to 12 end up here, so that they too
            // name the line and the formula.
            throw Error(error.Message);
        }
    }

    private object Sum()
    {
        // AsNumber is applied only once an operator follows, so a lone quoted text passes through
        // unchanged.
        object value = Product();
        while (Take("+", "-") is { } sign)
            value = checked(AsNumber(value) + (sign == "+" ? 1 : -1) * AsNumber(Product()));

        return value;
    }

    private object Product()
    {
        object value = Atom();
        while (Take("*", "/", "%") is { } operation)
        {
            (long left, long right) = (AsNumber(value), AsNumber(Atom()));
            // Whole numbers, from left to right: 7 / 2 * 2 is 6, and -7 % 3 is -1.
            value = operation switch
            {
                "*" => checked(left * right),
                "/" => left / right,
                _ => left % right,
            };
        }

        return value;
    }

    private object Atom()
    {
        if (!_tokens.TryDequeue(out string? token))
            throw Error("a value is missing");

        // The order matters: the guard with Take removes the bracket when it matches, so Arguments
        // starts behind it, and a name without a bracket falls through to the variables.
        return token switch
        {
            "-" => -AsNumber(Atom()),
            "(" => Arguments() is [var only] ? only : throw Error("unexpected ','"),
            ['"', .. var quoted, '"'] => quoted,
            _ when long.TryParse(token, out long number) => number,
            _ when Take("(") != null => Call(token, Arguments()),
            _ => variables.TryGetValue(token, out long value) ? value : throw Error($"unknown variable '{token}'"),
        };
    }

    private List<object> Arguments()
    {
        List<object> arguments = [Sum()];
        while (Take(",") != null)
            arguments.Add(Sum());

        return Take(")") != null ? arguments : throw Error("')' is missing");
    }

    /// <summary>
    /// The number n of pick counts from 1 and wraps round: with three choices, n = 4 gives (4 - 1)
    /// % 3 = 0, the first again. The choices are all evaluated beforehand, so a mistake in one not
    /// picked still fails.
    /// </summary>
    private object Call(string function, List<object> arguments) => (function, arguments) switch
    {
        ("min", _) => arguments.Min(AsNumber),
        ("max", _) => arguments.Max(AsNumber),
        ("days", [long year, long month]) => (long)DateTime.DaysInMonth((int)year, (int)month),
        ("pick", [long n and > 0, _, ..]) => arguments[1 + (int)((n - 1) % (arguments.Count - 1))],
        _ => throw Error($"no function '{function}' takes these arguments"),
    };

    private string? Take(params string[] wanted) =>
        _tokens.TryPeek(out string? next) && wanted.Contains(next) ? _tokens.Dequeue() : null;

    private long AsNumber(object value) => value as long? ?? throw Error($"\"{value}\" is not a number");

    private TableSourceException Error(string problem) => line.Error($"in '{text}': {problem}");

    [GeneratedRegex("""
        "[^"]*"|\w+|\S
        """)]
    private static partial Regex Token();

    /// <summary>
    /// Quoted parts may hold } and :, which would otherwise end the formula.
    /// </summary>
    [GeneratedRegex("""\$\{((?:"[^"]*"|[^"}:])*)(?::([0#,]+))?\}""")]
    private static partial Regex Hole();
}
