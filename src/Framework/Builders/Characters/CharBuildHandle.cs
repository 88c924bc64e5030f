namespace Game.Core;

/// <summary>One build of a <see cref="CharBuilder"/>.</summary>
public sealed class CharBuildHandle(CharBuilder.CbBuildChar? callback, object?[] args) : BuilderHandle<CharCtrl, CharException>(args)
{
    public CharBuilderOption OptionFlags { get; init; }

    public CharAsset? CharAsset { get; set; }

    /// <summary>Set by the first asset error; what arrives afterwards is not kept.</summary>
    public bool Interrupted { get; set; }

    protected override bool HasCallback => callback != null;

    protected override void Invoke(CharCtrl? ctrl, CharException? error) => callback!(ctrl, error, Args);
}
