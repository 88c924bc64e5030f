/*
 * Carries a day from JSON to the calendar's DailyRewardData. The box id is read as required, since
 * the calendar files the day under it.
 */
namespace OrvexStack;

/// <summary>A claimed calendar day as the server sends it.</summary>
public sealed record Reward(int box_id, int item_id, int item_amount, int vip_bonus, bool get_all)
{
    public static Reward Read(JsonNode? day) => new(
        day.Required("box_id").ToInt(),
        day.Int("item_id"),
        day.Int("item_amount"),
        day.Int("vip_bonus"),
        day.Bool("get_all"));

    /// <summary>
    /// The bool as last argument picks the constructor for claimed days, which leaves Awards at 0.
    /// </summary>
    public DailyRewardData ToData() => new(box_id, item_id, item_amount, vip_bonus, get_all);
}
