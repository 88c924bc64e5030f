namespace Game.Core;

/// <summary>A built item: its look, its hardpoints, and where it hangs. It holds the item's file until it is destroyed.</summary>
public sealed class ItemCtrl : CtrlBase, IHardpointAttachable
{
    private ItemAsset? _itemAsset;
    private ItemInfo? _itemInfo;
    private Material? _mainMaterial;

    public string ItemName => _itemAsset!.ItemName;

    public ItemInfo? ItemInfo => _itemInfo;

    public bool HasMaterialToAlter(string name) => _itemInfo?.HasMaterial(name) ?? false;

    public string GetMainMaterialName() => _mainMaterial!.Name;

    /// <summary>Gives the item's own material the name and values of one of its listed materials.</summary>
    /// <exception cref="ItemException">The item lists no material of that name.</exception>
    public void AlterMainMaterial(string materialName, bool keepRenderQueue)
    {
        var source = _itemInfo!.GetMaterial(materialName);
        _mainMaterial!.Name = materialName;
        _mainMaterial.CopyPropertiesFrom(source);
        if (keepRenderQueue)
            _mainMaterial.Queue = source.Queue;
    }

    public void OverrideMaterialRenderQueue(int renderQueue) => _mainMaterial!.Queue = renderQueue;

    public bool HasHp(string name) => _itemInfo?.HasHp(name) ?? false;

    public Hardpoint GetHp(string name) => _itemInfo!.GetHp(name);

    public void AttachToHp(Hardpoint? hp) => HardpointLookup.Attach(Node, hp);

    public void DetachFromHp(Hardpoint? hp) => HardpointLookup.Detach(Node, hp);

    public void DetachFromAnyHp() => HardpointLookup.DetachFromAny(Node);

    protected override void OnCtrlInitiate(object?[] args)
    {
        _itemAsset = (ItemAsset)args[0]!;
        _itemInfo = (ItemInfo)args[1]!;
        var renderer = Node.Get<MeshRenderer>() ?? throw new InvalidDataException($"{Node.Name} has no renderer on its root.");
        _mainMaterial = renderer.Material;
    }

    protected override void OnCtrlDestroy()
    {
        _itemAsset?.Unload();
        (_itemAsset, _itemInfo, _mainMaterial) = (null, null, null);
    }

    protected override CtrlBase? OnCtrlClone()
    {
        var asset = _itemAsset!.Clone();
        return BuildCopy(() => ItemBuilder.BuildFromItemAsset(asset), asset.Unload);
    }

    protected override string ToCtrlName() => $"{nameof(ItemCtrl)}({ItemName})";
}
