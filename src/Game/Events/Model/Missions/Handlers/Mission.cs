/*
 * Turns one mission of the server's JSON into a typed record, from which ToData builds the model
 * object.
 */
namespace OrvexStack;

/// <summary>A mission as the server sends it.</summary>
public sealed record Mission(
    uint id, uint type, uint now_value, uint require_value, uint item_id, uint item_amount, bool got)
{
    /// <summary>
    /// A require_value of 0 would make IsFinish hold at any progress; it and the id are read
    /// through Required.
    /// </summary>
    public static Mission Read(JsonNode? mission) => new(
        mission.Required("id").ToUInt(),
        mission.UInt("type"),
        mission.UInt("now_value"),
        mission.Required("require_value").ToUInt(),
        mission.UInt("item_id"),
        mission.UInt("item_amount"),
        mission.Bool("got"));

    public DailyMissionData ToData() => new(id, type, now_value, require_value, item_id, item_amount, got);
}
