/*
 * Keeps the asset passed at initiation, releases it on destruction and leaves the hanging on
 * hardpoints to the shared lookup.
 */
namespace Game.Core;

/// <summary>A built particle effect and where it hangs. It holds the effect's file until it is destroyed.</summary>
public sealed class FxCtrl : CtrlBase, IHardpointAttachable
{
    private FxAsset? _fxAsset;

    public string FxName => _fxAsset!.FxName;

    public void AttachToHp(Hardpoint? hp) => HardpointLookup.Attach(Node, hp);

    public void DetachFromHp(Hardpoint? hp) => HardpointLookup.Detach(Node, hp);

    public void DetachFromAnyHp() => HardpointLookup.DetachFromAny(Node);

    protected override void OnCtrlInitiate(object?[] args) => _fxAsset = (FxAsset)args[0]!;

    protected override void OnCtrlDestroy()
    {
        _fxAsset?.Unload();
        _fxAsset = null;
    }

    protected override CtrlBase? OnCtrlClone()
    {
        // The copy takes a reference of its own, so that destroying one effect does not give up
        // the reference of the other.
        var asset = _fxAsset!.Clone();
        return BuildCopy(() => FxBuilder.BuildFromFxAsset(asset), asset.Unload);
    }

    protected override string ToCtrlName() => $"{nameof(FxCtrl)}({FxName})";
}
