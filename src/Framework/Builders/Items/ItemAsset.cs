namespace Game.Core;

/// <summary>The one file of an item; once loaded it holds one reference in the asset manager until it is unloaded.</summary>
public sealed class ItemAsset(string itemName)
{
    private AssetUri? _itemToLoad;
    private AssetData? _itemLoaded;

    public string ItemName { get; } = itemName;

    public void SetItemToLoad(AssetUri? uri) => _itemToLoad = uri;

    public AssetUri? GetItemToLoad() => _itemToLoad;

    public void SetItemLoaded(AssetData data) => HeldAssets.Hold(ref _itemLoaded, data);

    public AssetData? GetItemLoaded() => _itemLoaded;

    public bool IsItemLoaded() => _itemLoaded != null;

    public bool IsLoaded() => IsItemLoaded();

    public void UnloadItem() => HeldAssets.Release(ref _itemLoaded);

    public void Unload() => UnloadItem();

    /// <summary>The same file, with a reference of its own.</summary>
    public ItemAsset Clone()
    {
        var copy = new ItemAsset(ItemName);
        copy.SetItemToLoad(_itemToLoad);
        if (_itemLoaded != null)
            copy.SetItemLoaded(_itemLoaded);
        return copy;
    }
}
