/*
 * Converts between the values that LuaState reads from its stack and JSON nodes, for the host's
 * encode_json and decode_json. Both ways recurse: ToNode and TableToNode call each other for
 * nested tables, as FromNode and ToTable do for nested objects and arrays. A value with no JSON
 * form, such as a function or an infinite number, ends the conversion with a LuaException.
 */
using System.Text.Json;

namespace BrimLua;

/// <summary>Turns script values into JSON and back. Integers keep all 64 bits, and JSON's null is nil.</summary>
internal static class LuaJson
{
    /// <summary>
    /// The outermost table is met at depth 0, so 64 tables inside one another pass and the 65th
    /// throws, which also ends the walk through a table that contains itself.
    /// </summary>
    private const int MaxDepth = 64;

    /// <summary>A table whose keys are exactly 1 to n is an array; any other, the empty one too, is an object.</summary>
    public static JsonNode? ToNode(object? value, int depth = 0) => value switch
    {
        null => null,
        bool flag => flag,
        long integer => integer,
        double number when double.IsFinite(number) => number,
        string text => text,
        LuaTable table when depth < MaxDepth => TableToNode(table, depth + 1),
        LuaTable => throw new LuaException("the table is nested too deeply for JSON, or contains itself"),
        _ => throw new LuaException($"{value} cannot be written as JSON"),
    };

    public static object? FromNode(LuaState state, JsonNode? node) => node switch
    {
        null => null,
        JsonObject members => ToTable(state, members.Select(member => ((object)member.Key, member.Value))),
        JsonArray items => ToTable(state, items.Select((item, index) => ((object)(index + 1), item))),
        _ => FromValue(node.GetValue<JsonElement>()),
    };

    private static JsonNode TableToNode(LuaTable table, int depth)
    {
        var pairs = table.ToPairs();
        // Keys are distinct, so n integer keys within 1 to n must be exactly 1 to n. Keys 1, 2 and
        // 4 fail, as 4 exceeds the count of 3.
        if (pairs.Count > 0 && pairs.TrueForAll(pair => pair.Key is long index && index >= 1 && index <= pairs.Count))
            return new JsonArray([.. table.ToArray().Select(item => ToNode(item, depth))]);

        var members = new JsonObject();
        // Lua walks a table in no fixed order; sorting makes equal tables give equal text. The
        // order is that of text, so 10 comes before 2.
        foreach (var (key, value) in pairs.OrderBy(pair => $"{pair.Key}", StringComparer.Ordinal))
            members[$"{key}"] = ToNode(value, depth);

        return members;
    }

    private static LuaTable ToTable(LuaState state, IEnumerable<(object Key, JsonNode? Value)> entries)
    {
        var table = state.NewTable();
        foreach (var (key, value) in entries)
            table[key] = FromNode(state, value);

        return table;
    }

    /// <summary>
    /// The number 3 becomes an integer, while 3.0, or one beyond 64 bits, becomes a double. Null
    /// never arrives here, as FromNode has answered it already.
    /// </summary>
    private static object FromValue(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => value.GetString()!,
        JsonValueKind.Number when value.TryGetInt64(out long integer) => integer,
        JsonValueKind.Number => value.GetDouble(),
        _ => value.GetBoolean(),
    };
}
