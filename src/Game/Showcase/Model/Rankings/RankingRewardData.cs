namespace Game.Project.Data;

/// <summary>What the players from one rank to another of a ranking receive.</summary>
public sealed class RankingRewardData
{
    private readonly List<ItemDetail> _itemList = [];

    public int RankStart { get; set; }

    public int RankEnd { get; set; }

    public void AddItem(int itemId, int itemAmount)
    {
        if (GameFunc.GetItemDetial(itemId, itemAmount) is { } item)
            _itemList.Add(item);
    }

    public List<ItemDetail> GetItems() => _itemList;
}
