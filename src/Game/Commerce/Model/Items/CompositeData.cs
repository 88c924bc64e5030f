namespace Game.Project.Player;

/// <summary>The recipes that the server offers. Their events come from the backpack's dispatcher.</summary>
public sealed class CompositeData
{
    private static readonly ItemCompositeComparer ById =
        new(new ItemCompositeComparer.ComparerStruct(ItemCompositeSortFunc.ItemId, OrderType.ASC));

    private Dictionary<uint, ItemCompositeData> _dict = [];

    public EventDispatcher<BackpackEvent> Event { get; } = new();

    public int Count => _dict.Count;

    /// <summary>No message sets it.</summary>
    public int Capacity { get; set; }

    public bool IsSpaceEnough => Count < Capacity;

    public void SetData(Dictionary<uint, ItemCompositeData> recipes) => _dict = recipes;

    public List<ItemCompositeData> GetList() => GetSortedList(BackpackData.ItemListOrderType.DEFAULT);

    /// <summary>A copy of the list, or of all recipes, by id: recipes know no other order.</summary>
    public List<ItemCompositeData> GetSortedList(
        BackpackData.ItemListOrderType eOrderType, List<ItemCompositeData>? sortList = null) =>
        [.. (sortList ?? _dict.Values.AsEnumerable()).Order(ById)];
}
