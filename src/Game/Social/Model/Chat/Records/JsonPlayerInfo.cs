namespace Game.Project.Data;

/// <summary>The player whom a search by nickname has found.</summary>
public sealed class JsonPlayerInfo(JsonObject row)
{
    public string nickname { get; } = row.Text("nickname");

    public int credit_type { get; } = row.Int("credit_type");

    public int payer_credit { get; } = row.Int("payer_credit");

    public int payee_credit { get; } = row.Int("payee_credit");
}
