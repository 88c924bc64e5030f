namespace Game.Core;

/// <summary>One build of a <see cref="BuilderBase"/>.</summary>
public sealed class BuildHandle(BuilderBase.CbBuildDone? callback, object?[] args) : BuilderHandle<CtrlBase, BuildException>(args)
{
    public BuilderOption OptionFlags { get; init; }

    public BuildAsset BuildAsset { get; } = new();

    /// <summary>Set by the first asset error; files that arrive afterwards are not kept.</summary>
    public bool Interrupted { get; set; }

    protected override bool HasCallback => callback != null;

    protected override void Invoke(CtrlBase? ctrl, BuildException? error) => callback!(ctrl, error, Args);
}
