namespace Game.Project.Data;

/// <summary>
/// So many of one item: a reward, a price, a material or a stack of the backpack. Records are shared by reference. One
/// whose item has no design row has type 0 and empty texts.
/// </summary>
public sealed class ItemDetail(uint itemId, uint amount)
{
    private static readonly ScriptModule ItemScript = new("QOR/player/item/PlayerItem.lua", "PlayerItem");

    private ItemDesignData? _designData;

    public uint Id { get; } = itemId;

    public uint Amount { get; set; } = amount;

    public ItemDesignData? DesignData => _designData ??= FindDesignData();

    /// <summary>One of <see cref="ItemType"/>.</summary>
    public int Type => DesignData?.item_type ?? 0;

    /// <summary>The money type of money, the role id of a stamp.</summary>
    public uint CaseNo => (uint)(DesignData?.case_no ?? 0);

    public string Name => DesignData?.item_name ?? "";

    public string Explain => DesignData?.item_explain ?? "";

    /// <summary>A sprite of the atlas "item".</summary>
    public string Icon => DesignData?.item_icon ?? "";

    /// <summary>What one piece sells for.</summary>
    public uint SellItemAmount => (uint)(DesignData?.sell_item_amount ?? 0);

    /// <summary>The price of one piece as an item; null when it has none.</summary>
    public ItemDetail? SellItemDetail =>
        DesignData is { sell_item_id: not 0 } row ? new ItemDetail((uint)row.sell_item_id, SellItemAmount) : null;

    /// <summary>Using such a ticket yields no items: its slot game honours it.</summary>
    public bool IsSlotTicket => Type is ItemType.Slot1Ticket or ItemType.Slot2Ticket;

    public bool Saleable() => DesignData is { sell_item_id: > 0, sell_item_amount: > 0 };

    public bool IsStamp() => Type == ItemType.Stamp;

    /// <summary>Which types can be used is for the scripts to say.</summary>
    public bool Useable() => ItemScript.Call<bool>("is_usable", Type);

    private ItemDesignData? FindDesignData()
    {
        var row = DesignTableManager.Instance.GetDesignTable<ItemDesignTable>()?.GetDesignData((int)Id);
        if (row is null)
            DebugTracer.Error(DebugTracer.KEY_ERROR, "cannot find item design data, id:{0}", Id);

        return row;
    }
}
