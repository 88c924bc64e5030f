namespace House.Money;

/// <summary>A feature that keeps some kinds of item. Implementing this is all it takes to receive rewards.</summary>
public interface IItemStore
{
    bool Keeps(ItemKind kind);

    /// <summary>Stores the items without telling the client; false when there is no room.</summary>
    bool TryAdd(Player player, ItemAmount item);
}
