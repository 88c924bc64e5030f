namespace House.Money;

/// <summary>A balance has changed by <paramref name="Change"/> and is now <paramref name="Balance"/>.</summary>
public sealed record MoneyChanged(Player Player, Currency Currency, long Change, long Balance, MoneyReason Reason);
