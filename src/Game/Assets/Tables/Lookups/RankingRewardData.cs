namespace Game.Project.Data;

/// <summary>What the players from one rank to another of a ranking receive.</summary>
public sealed class RankingRewardData
{
    private readonly List<(int ItemId, int Amount)> _itemList = [];

    public int RankStart { get; set; }

    public int RankEnd { get; set; }

    public void AddItem(int itemId, int itemAmount) => _itemList.Add((itemId, itemAmount));

    // PENDING(ItemManager): make _itemList a List<ItemDetail>, filled through ItemManager.CreateItemDetail
    public List<(int ItemId, int Amount)> GetItems() => _itemList;
}
