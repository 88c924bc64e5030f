namespace Game.Project.Data;

/// <summary>One box of the sign-in calendar. The item's values are empty if the tables do not know it.</summary>
public sealed class DailyRewardData(int boxId, int itemId, int itemAmount, int vipBonus, int awards)
{
    /// <summary>A day that the server reports as claimed.</summary>
    public DailyRewardData(int boxId, int itemId, int itemAmount, int vipBonus, bool getAll)
        : this(boxId, itemId, itemAmount, vipBonus, awards: 0) => this.getAll = getAll;

    public int BoxId { get; set; } = boxId;

    public int ItemId { get; set; } = itemId;

    public int Amount { get; set; } = itemAmount;

    /// <summary>The VIP level that the day's bonus needs; 0 when it has none.</summary>
    public int VipBonus { get; set; } = vipBonus;

    public int Awards { get; set; } = awards;

    /// <summary>The day is claimed, and no VIP bonus is left.</summary>
    public bool getAll { get; set; }

    /// <summary>Whether the calendar highlights the day.</summary>
    public bool isAwards => Awards != 0;

    public ItemDesignData? ItemDesignData => field ??= FindItem();

    public int Type => ItemDesignData?.item_type ?? 0;

    public string Icon => ItemDesignData?.item_icon ?? "";

    public string Explain => ItemDesignData?.item_explain ?? "";

    public string Name => ItemDesignData?.item_name ?? "";

    /// <summary>For a stamp, its companion.</summary>
    public int CaseNo => ItemDesignData?.case_no ?? 0;

    private ItemDesignData? FindItem()
    {
        var row = DesignTableManager.Instance.GetDesignTable<ItemDesignTable>()?.GetDesignData(ItemId);
        if (row is null)
            Log.Error("cannot find item design data, id:{0}", ItemId);

        return row;
    }
}
