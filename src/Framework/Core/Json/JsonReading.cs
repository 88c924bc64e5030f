using System.Globalization;
using System.Text.Json;

namespace Game.Core;

/// <summary>
/// Reads server JSON as loosely as the server writes it: numbers may come as texts, booleans as numbers, an empty
/// object as "[]". A value that is missing, null or an empty text gives the fallback; one that is there and cannot be
/// read throws <see cref="JsonException"/>. Each reader comes in two forms: <c>row.Int("id")</c> for a member and
/// <c>value.ToInt()</c> for a value in hand.
/// </summary>
public static class JsonReading
{
    /// <summary>Whether the node is an object with this member, be it null.</summary>
    public static bool Has(this JsonNode? node, string key) => node is JsonObject members && members.ContainsKey(key);

    /// <summary>A member; null when it is missing or the node is no object.</summary>
    public static JsonNode? Member(this JsonNode? node, string key) => (node as JsonObject)?[key];

    /// <summary>A member that must be there.</summary>
    public static JsonNode Required(this JsonNode? node, string key) =>
        node.Member(key) ?? throw new JsonException($"The member \"{key}\" is missing.");

    /// <summary>An object's members, in the order in which they were sent.</summary>
    public static IEnumerable<KeyValuePair<string, JsonNode?>> Members(this JsonNode? node) => node.ToObject();

    /// <summary>An array's items, or an object's values in the order in which they were sent.</summary>
    public static IEnumerable<JsonNode?> Items(this JsonNode? node) =>
        node is JsonObject members ? members.Select(member => member.Value) : node.ToList();

    public static int Int(this JsonNode? node, string key, int fallback = 0) => node.Member(key).ToInt(fallback);

    public static uint UInt(this JsonNode? node, string key, uint fallback = 0) => node.Member(key).ToUInt(fallback);

    public static long Long(this JsonNode? node, string key, long fallback = 0) => node.Member(key).ToLong(fallback);

    public static ulong ULong(this JsonNode? node, string key, ulong fallback = 0) =>
        node.Member(key).ToULong(fallback);

    public static float Float(this JsonNode? node, string key, float fallback = 0) =>
        node.Member(key).ToFloat(fallback);

    public static double Double(this JsonNode? node, string key, double fallback = 0) =>
        node.Member(key).ToDouble(fallback);

    public static bool Bool(this JsonNode? node, string key, bool fallback = false) =>
        node.Member(key).ToBool(fallback);

    public static string Text(this JsonNode? node, string key, string fallback = "") =>
        node.Member(key).ToText() ?? fallback;

    public static JsonObject Object(this JsonNode? node, string key) => node.Member(key).ToObject();

    public static JsonArray List(this JsonNode? node, string key) => node.Member(key).ToList();

    public static int ToInt(this JsonNode? node, int fallback = 0) => ToWhole(node, fallback);

    public static uint ToUInt(this JsonNode? node, uint fallback = 0) => ToWhole(node, fallback);

    public static long ToLong(this JsonNode? node, long fallback = 0) => ToWhole(node, fallback);

    public static ulong ToULong(this JsonNode? node, ulong fallback = 0) => ToWhole(node, fallback);

    public static float ToFloat(this JsonNode? node, float fallback = 0) => (float)node.ToDouble(fallback);

    public static double ToDouble(this JsonNode? node, double fallback = 0)
    {
        if (NumberText(node) is not { } text)
            return fallback;

        var parsed = double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number);
        return parsed && double.IsFinite(number) ? number : throw NotA("number", node);
    }

    /// <summary>A boolean, the text of one, or a number, of which all but 0 are true.</summary>
    public static bool ToBool(this JsonNode? node, bool fallback = false) =>
        bool.TryParse(node.ToText(), out var flag) ? flag : node.ToDouble(fallback ? 1 : 0) != 0;

    /// <summary>A text without its quotes, or the raw JSON of any other value; null for null.</summary>
    public static string? ToText(this JsonNode? node) => node?.GetValueKind() switch
    {
        null => null,
        JsonValueKind.String => node.ToString(),
        _ => Json.Write(node),
    };

    /// <summary>The node as an object, also when it was sent inside a text; empty for null and "[]".</summary>
    public static JsonObject ToObject(this JsonNode? node) => Unquoted(node) switch
    {
        JsonObject members => members,
        null or JsonArray { Count: 0 } => [],
        _ => throw NotA("object", node),
    };

    /// <summary>The node as an array, also when it was sent inside a text; empty for null and "{}".</summary>
    public static JsonArray ToList(this JsonNode? node) => Unquoted(node) switch
    {
        JsonArray items => items,
        null or JsonObject { Count: 0 } => [],
        _ => throw NotA("list", node),
    };

    // A decimal holds every 64-bit integer exactly, which a double does not. Fractions round half to even.
    private static T ToWhole<T>(JsonNode? node, T fallback)
        where T : IBinaryInteger<T>, IMinMaxValue<T>
    {
        // A plain integer is read where it lies; only the others are written out as text first.
        if (node is JsonValue value && value.TryGetValue<JsonElement>(out var element)
            && element.ValueKind == JsonValueKind.Number && element.TryGetInt64(out long integer))
            return Fits<T>(integer) ? T.CreateChecked(integer) : throw NotA(typeof(T).Name, node);

        if (NumberText(node) is not { } text)
            return fallback;

        if (!decimal.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number))
            throw NotA("number", node);

        var whole = Math.Round(number);
        return Fits<T>(whole) ? T.CreateChecked(whole) : throw NotA(typeof(T).Name, node);
    }

    private static bool Fits<T>(decimal whole)
        where T : IBinaryInteger<T>, IMinMaxValue<T> =>
        whole >= decimal.CreateChecked(T.MinValue) && whole <= decimal.CreateChecked(T.MaxValue);

    private static string? NumberText(JsonNode? node) => node.ToText() switch
    {
        null or "" => null,
        "true" => "1",
        "false" => "0",
        var text => text,
    };

    private static JsonNode? Unquoted(JsonNode? node) =>
        node?.GetValueKind() == JsonValueKind.String ? Json.Parse(node.ToString()) : node;

    // The value itself stays out of the message: errors are logged and sent on, and a payload may hold a password.
    private static JsonException NotA(string kind, JsonNode? node) => new($"{node?.GetPath()} is no {kind}.");
}
