namespace Game.Project.Player;

/// <summary>Every item that the player owns but money and stamps, as one stack per id.</summary>
public sealed class BackpackData
{
    private Dictionary<uint, ItemDetail> _dict = [];

    /// <summary>How a list of stacks is sorted.</summary>
    public enum ItemListOrderType
    {
        /// <summary>By id.</summary>
        DEFAULT,

        /// <summary>The dearest first.</summary>
        SELL_ITEM,
    }

    public EventDispatcher<BackpackEvent> Event { get; } = new();

    /// <summary>The number of stacks that the server allows; 0 until the item list has come.</summary>
    public uint Capacity { get; set; }

    public uint Count => (uint)_dict.Count;

    /// <summary>An exactly full backpack still takes one more reward; only an overfull one does not.</summary>
    public bool IsSpaceEnough => Capacity >= Count;

    public void SetData(Dictionary<uint, ItemDetail> stacks) => _dict = stacks;

    /// <summary>The record itself becomes the stack if there is none yet, so the caller must not reuse it.</summary>
    public void AddItem(ItemDetail item)
    {
        if (!_dict.TryAdd(item.Id, item))
            _dict[item.Id].Amount += item.Amount;
    }

    /// <summary>A deletion that is not covered is logged and changes nothing.</summary>
    public void DeleteItem(ItemDetail item)
    {
        if (!_dict.TryGetValue(item.Id, out var stack))
        {
            DebugTracer.Error(DebugTracer.KEY_ERROR, "no item to delete, id:{0}", item.Id);
            return;
        }

        if (stack.Amount < item.Amount)
        {
            DebugTracer.Error(
                DebugTracer.KEY_ERROR, "item is not enough, own:{0}, delete:{1}", stack.Amount, item.Amount);
            return;
        }

        stack.Amount -= item.Amount;
        if (stack.Amount == 0)
            _dict.Remove(item.Id);
    }

    public bool IsItemExist(uint itemId) => _dict.ContainsKey(itemId);

    public uint GetItemAmount(uint itemId) => _dict.GetValueOrDefault(itemId)?.Amount ?? 0;

    public bool IsEnoughToDeleteItem(uint itemId, uint itemAmount) =>
        _dict.TryGetValue(itemId, out var stack) && stack.Amount >= itemAmount;

    public List<ItemDetail> GetUseableItemList() => [.. _dict.Values.Where(stack => stack.Useable())];

    public List<ItemDetail> GetSaleableItemList() => [.. _dict.Values.Where(stack => stack.Saleable())];

    /// <summary>A sorted copy of the list, or of all stacks.</summary>
    public List<ItemDetail> GetSortedList(ItemListOrderType eOrderType, List<ItemDetail>? sortList = null)
    {
        var byId = new ItemDetailComparer.ComparerStruct(ItemDetailSortFunc.ItemId, OrderType.ASC);
        var byPrice = new ItemDetailComparer.ComparerStruct(ItemDetailSortFunc.ItemSellAmount, OrderType.DESC);
        var comparer = new ItemDetailComparer(eOrderType == ItemListOrderType.SELL_ITEM ? [byPrice, byId] : [byId]);
        return [.. (sortList ?? _dict.Values.AsEnumerable()).Order(comparer)];
    }

    internal void Raise(int eventType, params object?[] args) =>
        Event.Dispatch(eventType, new BackpackEvent { paramsList = args });
}
