namespace Game.Project.Data;

/// <summary>One entry of a player's credit history.</summary>
public sealed class CreditRecord
{
    public int CreateTimeStamp { get; set; }

    public Credit Credit { get; set; } = new();

    /// <summary>The other player's nickname.</summary>
    public string TagetName { get; set; } = "";

    /// <summary>An <see cref="ActionType"/>.</summary>
    public int Action { get; set; }

    public int Money { get; set; }

    public static CreditRecord Read(JsonObject record) => new()
    {
        CreateTimeStamp = record.Int("time"),
        Credit = Credit.Read(record.Object("credit")),
        TagetName = record.Text("name"),
        Action = record.Int("action"),
        Money = record.Int("money"),
    };
}
