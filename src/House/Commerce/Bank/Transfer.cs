namespace House.Commerce;

/// <summary>Gold on its way from one player to another. While it waits it is in nobody's wallet.</summary>
public sealed record Transfer(
    long Id,
    Player Payer,
    Player Payee,
    long Amount,
    long Fee,
    TransferStatus Status,
    DateTimeOffset CreatedAt,
    DateTimeOffset Deadline,
    long PayerLeft,
    long PayeeHad)
{
    public string Uid => $"{Id}";

    public JsonObject ToJson() => new()
    {
        ["uid"] = Uid,
        ["payer_uid"] = Payer.Uid,
        ["payer_name"] = Payer.Nickname,
        ["payee_uid"] = Payee.Uid,
        ["payee_name"] = Payee.Nickname,
        ["amount"] = Amount,
        ["fee"] = Fee,
        ["status"] = (int)Status,
        ["create_time"] = CreatedAt.ToUnixTimeSeconds(),
        ["deadline"] = Deadline.ToUnixTimeSeconds(),
    };
}
