namespace Game.Project.Manager;

/// <summary>
/// Knows which holder keeps which kind of item. An id of 0, or one without a design row, is logged and otherwise
/// treated as an item that the player cannot own.
/// </summary>
public static class ItemManager
{
    private static BackpackData Backpack => PlayerData.Instance.Backpack;

    /// <summary>A new record; null for id 0.</summary>
    public static ItemDetail? CreateItemDetail(uint itemId, uint itemAmount)
    {
        if (itemId != 0)
            return new ItemDetail(itemId, itemAmount);

        DebugTracer.Error(DebugTracer.KEY_ERROR, "ItemId is not correct:{0}", itemId);
        return null;
    }

    /// <summary>A new record; null also for an item that has no design row, and so could not be shown.</summary>
    public static ItemDetail? CreateKnownItem(uint itemId, uint itemAmount) =>
        CreateItemDetail(itemId, itemAmount) is { DesignData: not null } item ? item : null;

    /// <summary>Applies a signed change. Money is left alone: it changes only by the server's money message.</summary>
    public static void AddItem(int itemId, int itemAmount)
    {
        var item = CreateKnownItem((uint)itemId, (uint)Math.Abs((long)itemAmount));
        if (item is null || item.Type == ItemType.Money)
            return;

        if (item.IsStamp())
        {
            PlayerData.Instance.Role.AddStamp((int)item.CaseNo, itemAmount);
            return;
        }

        if (itemAmount > 0)
            Backpack.AddItem(item);
        else if (itemAmount < 0)
            Backpack.DeleteItem(item);
        else
            Log.Warn("add item, item amount equal 0");
    }

    public static double GetItemAmount(uint itemId) => CreateKnownItem(itemId, 0) switch
    {
        null => 0,
        { Type: ItemType.Money } money => GameFunc.GetMoney(money.CaseNo),
        { Type: ItemType.Stamp } stamp => PlayerData.Instance.Role.GetStampAmount((int)stamp.CaseNo),
        _ => Backpack.GetItemAmount(itemId),
    };

    public static bool IsEnoughToDeleteItem(uint itemId, uint itemAmount) => CreateKnownItem(itemId, itemAmount) switch
    {
        null => false,
        { Type: ItemType.Money } money => GameFunc.IsMoneyEnough(money.CaseNo, itemAmount),
        { Type: ItemType.Stamp } stamp =>
            PlayerData.Instance.Role.RoleStampDic.GetValueOrDefault((int)stamp.CaseNo)?.StampCount >= itemAmount,
        _ => Backpack.IsEnoughToDeleteItem(itemId, itemAmount),
    };
}
