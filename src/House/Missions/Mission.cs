/*
 * Joins a mission's table row to the player's stored progress and claim, tells when the required
 * value is reached, and describes it all as JSON.
 */
namespace House.Missions;

/// <summary>A mission that a player holds today.</summary>
internal sealed partial record Mission(DailyMissionRow Row, long Progress, bool Claimed)
{
    public bool IsFinished => Progress >= Row.RequireValue;

    public JsonObject Describe() => new()
    {
        [IdKey] = Row.Id,
        [TypeKey] = Row.Type,
        [NowValueKey] = Progress,
        [RequireValueKey] = Row.RequireValue,
        [ItemIdKey] = Row.ItemId,
        [ItemAmountKey] = Row.ItemAmount,
        [GotKey] = Claimed,
    };
}
