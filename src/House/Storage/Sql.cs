using System.Runtime.CompilerServices;
using System.Text;

namespace House.Storage;

/// <summary>
/// A statement written as an interpolated string. Every hole becomes a bound parameter, so no value can change what
/// the statement does. A player binds as their id, an enumeration as its number and a time as epoch seconds.
/// </summary>
[InterpolatedStringHandler]
public readonly struct Sql(int literalLength, int formattedCount)
{
    private readonly StringBuilder _text = new(literalLength + formattedCount * 4);
    private readonly List<object> _values = new(formattedCount);

    internal string Text => _text.ToString();

    internal IReadOnlyList<object> Values => _values;

    public void AppendLiteral(string text) => _text.Append(text);

    public void AppendFormatted(SqlText text) => _text.Append(text.Text);

    public void AppendFormatted(object? value)
    {
        _text.Append(ParameterName(_values.Count));
        _values.Add(value switch
        {
            null => DBNull.Value,
            Player player => player.Id,
            Enum member => Convert.ToInt64(member),
            DateTimeOffset time => time.ToUnixTimeSeconds(),
            _ => value,
        });
    }

    internal static string ParameterName(int position) => $"$p{position}";
}
