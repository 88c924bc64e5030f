using System.Text.Json;
using System.Text.Json.Nodes;

namespace Wire;

/// <summary>
/// JSON that came from the other side. A key or text that escapes half a surrogate pair ("\ud800") parses, and fails
/// only when it is read, wherever that is (a key, when duplicates are looked for, already while parsing); so every text is read here, once, and such a payload is refused as any
/// other that is no JSON.
/// </summary>
public static class JsonPayload
{
    /// <exception cref="JsonException">The text is no JSON, or holds a text that is no Unicode.</exception>
    public static JsonNode? Parse(string text, JsonDocumentOptions options)
    {
        try
        {
            var node = JsonNode.Parse(text, documentOptions: options);
            Decode(node);
            return node;
        }
        catch (InvalidOperationException fault)
        {
            throw new JsonException("A text in the payload is no Unicode.", fault);
        }
    }

    // Depth is bounded by the parser's own limit.
    private static void Decode(JsonNode? node)
    {
        switch (node)
        {
            case JsonObject members:
                foreach (var member in members)
                    Decode(member.Value);

                break;
            case JsonArray items:
                foreach (var item in items)
                    Decode(item);

                break;
            case JsonValue value when value.GetValueKind() == JsonValueKind.String:
                value.GetValue<string>();
                break;
        }
    }
}
