namespace Game.Core;

/// <summary>On the root of every item template: what the item is made of.</summary>
public sealed class ItemConfig : Component
{
    [Bind]
    public ItemInfo Info { get; set; } = new();
}
