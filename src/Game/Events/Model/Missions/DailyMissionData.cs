namespace Game.Project.Data;

/// <summary>
/// One mission. Its wording comes from the table, and is empty without a row; the rest is the server's.
/// </summary>
public sealed class DailyMissionData(
    uint id, uint type, uint nowValue, uint requireValue, uint itemId, uint itemAmount, bool got)
{
    private readonly DailyMissionDesignData? _designData =
        DesignTableManager.Instance.GetDesignTable<DailyMissionDesignTable>()?.GetDesignData((int)id);

    public uint Id { get; set; } = id;

    public uint Type { get; set; } = type;

    public uint NowValue { get; set; } = nowValue;

    public uint RequireValue { get; set; } = requireValue;

    /// <summary>The reward has been claimed.</summary>
    public bool Got { get; set; } = got;

    public ItemDetail? Item { get; set; } = ItemManager.CreateItemDetail(itemId, itemAmount);

    public bool IsFinish => NowValue >= RequireValue;

    public bool IsFinishAndIsGot => IsFinish && Got;

    public bool IsFinishAndNotGot => IsFinish && !Got;

    public int GroupId => _designData?.group_id ?? 0;

    public int Rarity => _designData?.rarity ?? 0;

    public string Name => _designData?.name ?? "";

    public string Description => string.Format(_designData?.description ?? "", RequireValue);
}
