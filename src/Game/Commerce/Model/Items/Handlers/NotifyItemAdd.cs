namespace OrvexStack;

/// <summary>An item that the player has been given outside any item reply.</summary>
public partial class NotifyItemAdd
{
    public override void Invoke(uint itemId, uint itemAmount)
    {
        if (ItemManager.CreateKnownItem(itemId, itemAmount) is not { } item)
            return;

        ItemManager.AddItem((int)itemId, int.CreateSaturating(itemAmount));
        PlayerData.Instance.Backpack.Raise(BackpackEventType.NotifyItemAdd, item);
    }
}
