namespace House.Money;

/// <summary>A player has received an item, or money as an item, through <see cref="RewardsFeature"/>.</summary>
public sealed record ItemGranted(Player Player, ItemAmount Item, MoneyReason Reason);
