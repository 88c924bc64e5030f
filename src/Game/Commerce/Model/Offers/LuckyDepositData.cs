namespace Game.Project.Data;

/// <summary>What both lucky-deposit messages carry.</summary>
public sealed record LuckyDepositData(uint Id, uint EndBuyTime, bool IsFirstLogin)
{
    /// <exception cref="System.Text.Json.JsonException">The text is no such record.</exception>
    public static LuckyDepositData Read(string json)
    {
        var row = Json.ParseObject(json);
        return new(row.UInt("id"), row.UInt("end_buy_time"), row.Bool("is_first_login"));
    }
}
