using System.Text.Json;

namespace House.Core;

/// <summary>The one reader of the JSON that clients send, which may hold anything.</summary>
public static class PeerJson
{
    private static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false };

    /// <summary>Null for a text that is no JSON, or holds a text that is no Unicode.</summary>
    public static JsonNode? Parse(string text)
    {
        try
        {
            return JsonPayload.Parse(text, Strict);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
