using System.Text.Json;

namespace Game.Project.Data;

/// <summary>Reads the shapes that the mahjong messages share.</summary>
internal static class MjJson
{
    public static List<uint> ToNumbers(this JsonNode? node) => [.. node.ToList().Select(item => item.ToUInt())];

    /// <summary>A member's name, which is a wind, a tile or an id.</summary>
    public static uint KeyNumber(string key) =>
        uint.TryParse(key, out var number) ? number : throw new JsonException($"The key \"{key}\" is no number.");

    /// <summary>What an offer or a suggestion holds for an action; null when it has nothing.</summary>
    public static JsonNode? For(this JsonNode? offer, MjDefine.ActionType action) => offer.Member($"{(uint)action}");
}
