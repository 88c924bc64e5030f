namespace Game.Core;

/// <summary>
/// The controller that a <see cref="BuilderBase"/> gives what it builds when its subclass gives none of its own: it
/// holds the build's files and lets them go with the object.
/// </summary>
public sealed class AssetCtrl : CtrlBase
{
    public BuildAsset? BuildAsset { get; private set; }

    protected override void OnCtrlInitiate(object?[] args) => BuildAsset = (BuildAsset)args[0]!;

    protected override void OnCtrlDestroy()
    {
        BuildAsset?.Unload();
        BuildAsset = null;
    }

    protected override CtrlBase? OnCtrlClone()
    {
        // A copy of a prototype, which rests deactivated, is shown like any other build.
        var copy = Node.Copy().Get<AssetCtrl>()!;
        copy.Node.SetActive(true);
        copy.Initiate(BuildAsset!.Clone());
        return copy;
    }

    protected override string ToCtrlName() => nameof(AssetCtrl);
}
