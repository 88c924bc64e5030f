/*
 * Turns an effect name into a controller on a new node. Both ways to build meet in the callback
 * one, which sets up an asset and a handle and asks the asset manager for the template. The load
 * callback then stores the data and has the handle deliver a controller made from it. The handle
 * travels as the load's first argument, so the builder keeps no state of a running build.
 */
namespace Game.Core;

/// <summary>Makes a particle effect from one template; every effect lives in the same folder.</summary>
public sealed class FxBuilder(string fxName)
{
    private FxBuilderOption _optionFlags;

    public delegate void CbBuildFx(FxCtrl? ctrl, FxException? error, object?[] args);

    public string FxName { get; set; } = fxName;

    public static AssetUri ToFxUri(string name) => new(FxPathDefine.Root, name, typeof(Template));

    /// <summary>Makes the effect from its loaded template.</summary>
    /// <exception cref="FxException">The controller could not start.</exception>
    public static FxCtrl BuildFromFxAsset(FxAsset asset)
    {
        var node = ResUtil.NodeOf(ResUtil.Instantiate(asset.GetFxLoaded()!.Asset!))!;
        var ctrl = node.Add<FxCtrl>();
        try
        {
            ctrl.Initiate(asset);
        }
        catch (Exception failure)
        {
            // The caller gets an exception and no controller, so nobody else could destroy this
            // node.
            node.DestroyNow();
            throw new FxException(FxExceptionNo.CTRL_INITIATE_FAILED, node, failure.Message);
        }

        return ctrl;
    }

    public bool HasBuilderOption(FxBuilderOption option) => BitwiseFlagHelper.HasFlag((int)_optionFlags, (int)option);

    public void SetBuilderOption(FxBuilderOption option) =>
        _optionFlags = (FxBuilderOption)BitwiseFlagHelper.SetFlag((int)_optionFlags, (int)option);

    public void UnsetBuilderOption(FxBuilderOption option) =>
        _optionFlags = (FxBuilderOption)BitwiseFlagHelper.UnsetFlag((int)_optionFlags, (int)option);

    public BuildFxRequest Build()
    {
        var request = AsyncOpManager.Instance.CreateManagedAsyncOp<BuildFxRequest>(BuildFxRequest.TIMEOUT);
        // A request that already carries an error goes back unexecuted, so no load starts for it.
        if (request.Error == null)
            request.Execute(this);

        return request;
    }

    public void Build(CbBuildFx? callback, params object?[] args)
    {
        var asset = new FxAsset(FxName);
        asset.SetFxToLoad(ToFxUri(FxName));
        // Name and options are copied here: a flag changed while the load runs counts only for
        // later builds.
        LoadFxAsset(new FxBuildHandle(callback, args) { OptionFlags = _optionFlags, FxAsset = asset });
    }

    public void LoadFxAsset(FxBuildHandle handle) =>
        AssetsManager.Instance.GetObject(handle.FxAsset.GetFxToLoad()!, CbLoadFxAsset, handle);

    public void CbLoadFxAsset(AssetData? data, AssetException? error, object?[] args)
    {
        var handle = (FxBuildHandle)args[0]!;
        if (error != null || data == null)
        {
            // The error can be null when only the data is missing; the message then ends after
            // "Internal asset error: ".
            handle.Callback(null, new FxException(FxExceptionNo.INTERNAL_ASSET_ERROR, error?.Message));
            return;
        }

        var asset = handle.FxAsset;
        // The build reads the template back from the asset, so the data must be stored first.
        asset.SetFxLoaded(data);
        handle.Deliver(
            () => BuildFromFxAsset(asset),
            BitwiseFlagHelper.HasFlag((int)handle.OptionFlags, (int)FxBuilderOption.Hiding),
            text => new FxException(FxExceptionNo.INTERNAL_UNHANDLED_ERROR, text),
            asset.Unload);
    }
}
