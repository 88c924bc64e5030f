namespace House.Mahjong;

/// <summary>The JSON shapes that the table's messages share.</summary>
internal static class TableJson
{
    public static JsonArray List(IEnumerable<int> numbers) => List(numbers.Select(number => (JsonNode)number));

    public static JsonArray List(IEnumerable<JsonNode> items) => [.. items];

    /// <summary>An object whose keys are numbers: winds, tiles or ids.</summary>
    public static JsonObject Map<T>(IEnumerable<T> items, Func<T, int> key, Func<T, JsonNode> value) =>
        new(items.Select(item => KeyValuePair.Create($"{key(item)}", (JsonNode?)value(item))));
}
