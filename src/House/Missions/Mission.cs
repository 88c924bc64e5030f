namespace House.Missions;

/// <summary>A mission that a player holds today.</summary>
internal sealed record Mission(DailyMissionRow Row, long Progress, bool Claimed)
{
    public bool IsFinished => Progress >= Row.RequireValue;

    public JsonObject Describe() => new()
    {
        ["id"] = Row.Id,
        ["type"] = Row.Type,
        ["now_value"] = Progress,
        ["require_value"] = Row.RequireValue,
        ["item_id"] = Row.ItemId,
        ["item_amount"] = Row.ItemAmount,
        ["got"] = Claimed,
    };
}
