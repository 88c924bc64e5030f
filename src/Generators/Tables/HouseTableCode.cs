/*
 * Writes the house's C# for the design tables: a property per table on DesignTables, and a row
 * class per table with a property per column. Names are turned to Pascal case, while the string
 * keys keep the table's and column's own spelling.
 */
using TableSources;
using static Generators.TableCode;

namespace Generators;

/// <summary>Writes the house's row classes and a property for each table.</summary>
internal static class HouseTableCode
{
    public static string Write(List<TableShape> tables) => $$"""
        namespace House.Tables;

        public sealed partial class DesignTables
        {
        {{Lines(tables, Property)}}
        }

        {{Lines(tables, Row)}}
        """;

    private static string Property(TableShape table) => $"""
            {Summary(table.Summary)}
            public Table<{Pascal(table.Name)}Row> {Pascal(table.Name)} => Get<{Pascal(table.Name)}Row>("{table.Name}");
        """;

    private static string Row(TableShape table) => $$"""
        /// <summary>A row of <see cref="DesignTables.{{Pascal(table.Name)}}"/>.</summary>
        public sealed partial class {{Pascal(table.Name)}}Row : Row
        {
        {{Lines(table.Columns, Property)}}
        {{Accessors(table, Pascal)}}
        }

        """;

    /// <summary>
    /// The property reads its column at each access; item_id as a number becomes ItemId =&gt;
    /// ReadNumber("item_id"). Accessors gets the same Pascal function, so its members refer to
    /// these properties.
    /// </summary>
    private static string Property(Column column) =>
        $"    public {TypeOf(column)} {Pascal(column.Name)} => " +
        $"{(column.IsText ? "ReadText" : "ReadNumber")}(\"{column.Name}\");";
}
