using System.Text.Json;

namespace House.Social;

/// <summary>Reads the bodies of friends requests, which may hold anything.</summary>
internal static class FriendJson
{
    private static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false };

    /// <summary>Null for a text that is no JSON.</summary>
    public static JsonNode? Parse(string body)
    {
        try
        {
            return JsonNode.Parse(body, documentOptions: Strict);
        }
        catch (Exception fault) when (fault is JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>A member that is a text or a number, as text; otherwise empty.</summary>
    public static string Member(JsonNode? body, string key) => TextOf((body as JsonObject)?[key]);

    public static string TextOf(JsonNode? node) => (node as JsonValue)?.ToString() ?? "";
}
