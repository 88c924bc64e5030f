namespace House.Commerce;

/// <summary>Gold on its way from one player to another. While it waits it is in nobody's wallet.</summary>
public sealed partial record Transfer(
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
        [UidKey] = Uid,
        [PayerUidKey] = Payer.Uid,
        [PayerNameKey] = Payer.Nickname,
        [PayeeUidKey] = Payee.Uid,
        [PayeeNameKey] = Payee.Nickname,
        [AmountKey] = Amount,
        [FeeKey] = Fee,
        [StatusKey] = (int)Status,
        [CreateTimeKey] = CreatedAt.ToUnixTimeSeconds(),
        [DeadlineKey] = Deadline.ToUnixTimeSeconds(),
    };
}
