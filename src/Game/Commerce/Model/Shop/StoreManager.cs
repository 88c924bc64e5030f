namespace Game.Project.Player;

/// <summary>The offers of both shops. The list operations work on the shop that was selected last.</summary>
public sealed class StoreManager
{
    private readonly Dictionary<string, StoreData> _goldStoreList = [];
    private readonly Dictionary<string, StoreData> _bonusStoreList = [];
    private Dictionary<string, StoreData> _storeDataList = [];

    public EventDispatcher<StoreEvent> Event { get; } = new();

    /// <summary>When the shops are stocked anew, in epoch seconds.</summary>
    public int StoreResetTime { get; set; }

    /// <summary>The paid refreshes of the period that ends at <see cref="RefreshCountResetTime"/>.</summary>
    public int StoreRefreshCount { get; set; }

    public int RefreshCountResetTime { get; set; }

    public void SetCurrentStoreList(StoreType type)
    {
        if (type is StoreType.GOLD or StoreType.BONUS)
            _storeDataList = type == StoreType.GOLD ? _goldStoreList : _bonusStoreList;
        else
            Log.Warn("no this type");
    }

    /// <summary>The offers in the order in which they are shown.</summary>
    public List<StoreData> GetStoreList() => [.. _storeDataList.Values.OrderBy(offer => offer.sort)];

    public StoreData? GetStoreData(string id) => _storeDataList.GetValueOrDefault(id);

    public void AddStoreData(StoreData? data)
    {
        if (data is not null)
            UpdateStoreData(data.id, data);
    }

    public void UpdateStoreData(string id, StoreData? data)
    {
        if (data is not null)
            _storeDataList[id] = data;
    }

    public bool RemoveStoreData(string id) => _storeDataList.Remove(id);

    public void ClearAllStoreData() => _storeDataList.Clear();

    /// <summary>Whether the bonus shop has a bargain.</summary>
    public bool CheckStoreDiscount() => _bonusStoreList.Values.Any(offer => offer.discount < StoreData.FullPrice);

    /// <summary>The gold that the next refresh costs, by the device's clock; null without a price list.</summary>
    public int? GetRefreshCost()
    {
        var prices = DesignTableManager.Instance.GetDesignTable<StoreRefreshDesignTable>();
        var refresh = EpochTime.Current >= RefreshCountResetTime ? 1 : StoreRefreshCount + 1;
        return prices?.GetDesignData(Math.Min(refresh, prices.Rows.Count))?.sell_number;
    }

    /// <summary>Selects a shop and replaces its offers.</summary>
    internal void Restock(StoreType type, List<StoreData> offers)
    {
        SetCurrentStoreList(type);
        ClearAllStoreData();
        offers.ForEach(AddStoreData);
    }

    /// <summary>Takes the counters that end both list messages, and announces the message.</summary>
    internal void FinishList(int eventType, uint refreshCount, uint resetTime, uint refreshCountResetTime)
    {
        StoreRefreshCount = (int)refreshCount;
        StoreResetTime = (int)resetTime;
        RefreshCountResetTime = (int)refreshCountResetTime;
        PlayerData.Instance.Info.StoreDiscountStatue = CheckStoreDiscount();
        Event.Dispatch(eventType);
    }
}
