namespace Game.Project.Data;

/// <summary>A recipe, as the server offers it.</summary>
public sealed class ItemCompositeData
{
    private ItemCompositeDesignData? _designData;

    public required uint ID { get; init; }

    /// <summary>The last epoch second at which it can be crafted.</summary>
    public int EndTimeStamp { get; init; }

    /// <summary>What it makes.</summary>
    public required ItemDetail ItemData { get; init; }

    public List<ItemDetail> MaterialItemData { get; init; } = [];

    public ItemCompositeDesignData? DesignData => _designData ??= FindDesignData();

    /// <summary>Whether the backpack lists it. The others belong to the exchanges of races.</summary>
    public bool IsActive => DesignData?.composite_active == 1;

    public bool HasAllMaterials() =>
        MaterialItemData.TrueForAll(material => ItemManager.IsEnoughToDeleteItem(material.Id, material.Amount));

    private ItemCompositeDesignData? FindDesignData()
    {
        var row = DesignTableManager.Instance.GetDesignTable<ItemCompositeDesignTable>()?.GetDesignData((int)ID);
        if (row is null)
            DebugTracer.Error(DebugTracer.KEY_ERROR, "cannot find item composite design data, id:{0}", ID);

        return row;
    }
}
