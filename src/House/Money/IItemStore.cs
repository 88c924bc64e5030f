namespace House.Money;

/// <summary>A feature that keeps some kinds of item. Implementing this is all it takes to receive rewards.</summary>
public interface IItemStore
{
    bool Keeps(ItemKind kind);

    /// <summary>Asked once before a grant, which then goes in whole, as the client expects.</summary>
    bool HasRoom(Player player) => true;

    /// <summary>Stores the items without telling the client; false when they cannot be kept.</summary>
    bool TryAdd(Player player, ItemAmount item);
}
