using System.Text.Encodings.Web;
using System.Text.Json;

namespace Game.Core;

/// <summary>Parses the JSON texts that servers send. <see cref="JsonReading"/> reads the result.</summary>
public static class Json
{
    private static readonly JsonDocumentOptions Reading = new() { AllowDuplicateProperties = false };
    private static readonly JsonSerializerOptions Writing =
        new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>Any JSON value; null for an empty text.</summary>
    /// <exception cref="JsonException">The text is not JSON, or holds a text that is no Unicode.</exception>
    public static JsonNode? Parse(string? text) =>
        string.IsNullOrWhiteSpace(text) ? null : Wire.JsonPayload.Parse(text, Reading);

    /// <summary>An object. The server writes an empty one as "[]"; an empty text and "null" count as one too.</summary>
    /// <exception cref="JsonException">The text holds anything else.</exception>
    public static JsonObject ParseObject(string? text) => Parse(text).ToObject();

    /// <summary>An array; "{}", an empty text and "null" count as an empty one.</summary>
    /// <exception cref="JsonException">The text holds anything else.</exception>
    public static JsonArray ParseArray(string? text) => Parse(text).ToList();

    /// <summary>As <see cref="ParseObject"/>, but a bad text gives false and an empty object.</summary>
    public static bool TryParseObject(string? text, out JsonObject result)
    {
        try
        {
            result = ParseObject(text);
            return true;
        }
        catch (JsonException)
        {
            result = [];
            return false;
        }
    }

    /// <summary>Compact JSON: no blanks, members in their order, characters outside ASCII as they are.</summary>
    public static string Write(JsonNode? node) => node?.ToJsonString(Writing) ?? "null";
}
