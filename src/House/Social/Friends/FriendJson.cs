namespace House.Social;

/// <summary>Reads the bodies of friends requests, which may hold anything.</summary>
internal static class FriendJson
{
    /// <summary>Null for a text that is no JSON.</summary>
    public static JsonNode? Parse(string body) => PeerJson.Parse(body);

    /// <summary>A member that is a text or a number, as text; otherwise empty.</summary>
    public static string Member(JsonNode? body, string key) => TextOf((body as JsonObject)?[key]);

    public static string TextOf(JsonNode? node) => (node as JsonValue)?.ToString() ?? "";
}
