namespace Game.Gui.Panel;

/// <summary>The bodies of the ranking requests: objects whose values are decimal texts.</summary>
public static class RankingRequest
{
    public static string ForGame(int game, int rankingType) => Write(new()
    {
        ["game_type"] = $"{game}",
        ["ranking_type"] = $"{rankingType}",
    });

    public static string ForPeriod(string uid) => Write(new() { ["ranking_uid"] = uid });

    private static string Write(Dictionary<string, string> values) =>
        Json.Write(new JsonObject(values.Select(value => KeyValuePair.Create(value.Key, (JsonNode?)value.Value))));
}
