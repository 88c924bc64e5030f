namespace House.Commerce;

/// <summary>A player's completed transfers, and the badge that they come to.</summary>
public readonly partial record struct CreditRating(CreditBadge Badge, int AsPayer, int AsPayee)
{
    public JsonObject ToJson() => new() { [TypeKey] = (int)Badge, [PayerKey] = AsPayer, [PayeeKey] = AsPayee };
}
