/*
 * Writes the client's C# for the design tables: a constant with each table's name, a table class
 * and a row class. The constant's attribute points to the table class, and the table class passes
 * the constant to its base, so both must be derived from the table's name in the same way. For
 * shop_item they are DESIGN_SHOP_ITEM and ShopItemDesignTable.
 */
using TableSources;
using static Generators.TableCode;

namespace Generators;

/// <summary>Writes the client's row classes, table classes and table names.</summary>
internal static class ClientTableCode
{
    public static string Write(List<TableShape> tables) => $$"""
        namespace Game.Form;

        /// <summary>The file names of the design tables.</summary>
        public static class DesignFileName
        {
        {{Lines(tables, FileName)}}
        }

        {{Lines(tables, Classes)}}
        """;

    private static string FileName(TableShape table) => $"""
            [GameDesignTable(typeof({Pascal(table.Name)}DesignTable))]
            public const string {Constant(table)} = "{table.Name}";
        """;

    private static string Constant(TableShape table) => $"DESIGN_{table.Name.ToUpperInvariant()}";

    /// <summary>
    /// Members keep the column names as they are, since the identity function is given to
    /// Accessors; the assignments and the accessors rely on that same spelling.
    /// </summary>
    private static string Classes(TableShape table) => $$"""
        {{Summary(table.Summary)}}
        public sealed partial class {{Pascal(table.Name)}}DesignTable()
            : DesignTable<{{Pascal(table.Name)}}DesignData>(DesignFileName.{{Constant(table)}});

        /// <summary>A row of <see cref="{{Pascal(table.Name)}}DesignTable"/>.</summary>
        public sealed partial class {{Pascal(table.Name)}}DesignData : DesignData
        {
        {{Lines(table.Columns, column => $"    public {TypeOf(column)} {column.Name} = {Default(column)};")}}
        {{Accessors(table, name => name)}}
            protected override void DetailParseDesignData(System.Text.Json.JsonElement row, string fileName)
            {
        {{Lines(table.Columns, Assignment)}}
            }
        }

        """;

    private static string Assignment(Column column) =>
        $"        {column.Name} = GetValueFromJsonRowData(row, \"{column.Name}\", {Default(column)});";

    /// <summary>
    /// Has to agree with TypeOf, which makes text columns string and the others int, because the
    /// literal is also the field's initial value.
    /// </summary>
    private static string Default(Column column) => column.IsText ? "\"\"" : "0";
}
