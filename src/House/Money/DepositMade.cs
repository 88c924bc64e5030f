namespace House.Money;

/// <summary>A player's store order was paid and delivered.</summary>
/// <param name="ProductId">What was bought.</param>
/// <param name="Price">What it cost, in the store's make-believe money.</param>
/// <param name="Gold">The gold that came with it.</param>
public sealed record DepositMade(Player Player, int ProductId, int Price, long Gold);
