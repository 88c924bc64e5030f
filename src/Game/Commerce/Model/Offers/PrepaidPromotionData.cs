namespace Game.Project.Data;

/// <summary>What the promotion's message carries.</summary>
public sealed record PrepaidPromotionData(
    bool IsBuyType1, bool IsBuyType2, bool IsPlayedToday, int ResetTime, bool FirstLogin)
{
    /// <exception cref="System.Text.Json.JsonException">The text is no such record.</exception>
    public static PrepaidPromotionData Read(string json)
    {
        var row = Json.ParseObject(json);
        return new(
            row.Int("is_buy_type_1") == 1,
            row.Int("is_buy_type_2") == 1,
            row.Int("is_played_today") == 1,
            row.Int("reset_time"),
            row.Bool("first_login"));
    }
}
