/*
 * Keeps what one item build needs until its template arrives: the callback with its arguments, the
 * options at the start, and the asset to fill.
 */
namespace Game.Core;

/// <summary>One build of an <see cref="ItemBuilder"/>.</summary>
public sealed class ItemBuildHandle(ItemBuilder.CbBuildItem? callback, object?[] args) : BuilderHandle<ItemCtrl, ItemException>(args)
{
    public ItemBuilderOption OptionFlags { get; init; }

    public required ItemAsset ItemAsset { get; init; }

    protected override bool HasCallback => callback != null;

    protected override void Invoke(ItemCtrl? ctrl, ItemException? error) => callback!(ctrl, error, Args);
}
