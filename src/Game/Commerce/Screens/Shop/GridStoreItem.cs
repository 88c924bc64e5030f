namespace Game.Gui.Component;

/// <summary>A row of offers in the shop.</summary>
public sealed class GridStoreItem : Engine.Component
{
    public const int Cells = 2;

    [Bind] private List<StoreItem> StoreItemList = [];

    /// <summary>Shows row <paramref name="idx"/> of a list; views beyond its end are hidden.</summary>
    public void Show(List<StoreData> offers, int idx, Action<StoreData> buy)
    {
        for (var cell = 0; cell < Cells; cell++)
            StoreItemList[cell].Show(offers.ElementAtOrDefault(idx * Cells + cell), buy);
    }

    /// <summary>Marks the offers that have been bought since the row was filled.</summary>
    public void ShowSoldOut() => StoreItemList.ForEach(view => view.ShowSoldOut());
}
