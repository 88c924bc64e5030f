using System.Security;
using TableSources;

namespace Generators;

/// <summary>Pieces of code that the client's and the house's tables have in common.</summary>
internal static class TableCode
{
    public static string Pascal(string name) => string.Concat(name
        .Split(['_', '#'], StringSplitOptions.RemoveEmptyEntries)
        .Select(word => char.ToUpperInvariant(word[0]) + word.Substring(1)));

    public static string TypeOf(Column column) => column.IsText ? "string" : "int";

    public static string Summary(string text) =>
        $"/// <summary>{SecurityElement.Escape(text).Replace('\n', ' ')}</summary>";

    public static string Lines<T>(IEnumerable<T> items, Func<T, string> write) => string.Join("\n", items.Select(write));

    /// <summary>A method for each series of numbered columns, and a property for each date.</summary>
    /// <param name="member">Gives the member's name for a column's name.</param>
    public static string Accessors(TableShape table, Func<string, string> member)
    {
        string series = Lines(table.Series, columns => $$"""
                public {{TypeOf(columns.First())}} {{member(WithoutNumber(columns.Key))}}(int number) => number switch
                {
            {{Lines(columns, column => $"        {column.Number} => {member(column.Name)},")}}
                    _ => throw new System.ArgumentOutOfRangeException(nameof(number)),
                };
            """);
        string dates = Lines(new[] { "start", "end" }.Where(prefix => table.DateColumns(prefix).Length > 0), prefix =>
            $"    public System.DateTime {Pascal(prefix)}Date => " +
            $"new({string.Join(", ", table.DateColumns(prefix).Select(member))}, 0);");
        return $"{series}\n{dates}";
    }

    private static string WithoutNumber(string series) => series.Replace("_#", "").Replace("#", "");
}
