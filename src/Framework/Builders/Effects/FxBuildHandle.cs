/*
 * Carries one build's callback, arguments, options and asset through the asynchronous load; the
 * properties can be set only at creation, so later changes to the builder leave it alone.
 */
namespace Game.Core;

/// <summary>One build of an <see cref="FxBuilder"/>.</summary>
public sealed class FxBuildHandle(FxBuilder.CbBuildFx? callback, object?[] args) : BuilderHandle<FxCtrl, FxException>(args)
{
    public FxBuilderOption OptionFlags { get; init; }

    public required FxAsset FxAsset { get; init; }

    protected override bool HasCallback => callback != null;

    protected override void Invoke(FxCtrl? ctrl, FxException? error) => callback!(ctrl, error, Args);
}
