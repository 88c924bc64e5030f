/*
 * Turns an item name into a controller on a new node. A build wraps the asset, options and
 * callback in a handle, loads the template, and in the load callback stores the data and has the
 * handle deliver the result of BuildFromItemAsset. That method instantiates the template, requires
 * its config, adds the shadow material if wanted and starts the controller last. Each of its
 * failing steps destroys the node before it throws, since the caller never receives it.
 */
namespace Game.Core;

/// <summary>Makes a 3D item, a prop that can hang on a hardpoint, change its look and cast a flat shadow, from one template.</summary>
public sealed class ItemBuilder(string itemName)
{
    /// <summary>The name of the shader that draws an item's flat shadow.</summary>
    public const string FLAT_MESH_SHADOW = "Custom/FlatMeshShadow";

    private ItemBuilderOption _optionFlags;

    public delegate void CbBuildItem(ItemCtrl? ctrl, ItemException? error, object?[] args);

    public string ItemName { get; set; } = itemName;

    /// <summary>
    /// Each item has a folder named after it, unlike the effects: "cup" gives the folder Root/cup
    /// and the asset name "cup".
    /// </summary>
    public static AssetUri ToItemUri(string name) => new($"{ItemPathDefine.Root}/{name}", name, typeof(Template));

    /// <summary>Makes the item from its loaded template.</summary>
    /// <exception cref="ItemException">The template has no config, its shadow failed, or the controller could not start.</exception>
    public static ItemCtrl BuildFromItemAsset(ItemAsset asset)
    {
        var node = ResUtil.NodeOf(ResUtil.Instantiate(asset.GetItemLoaded()!.Asset!))!;
        if (node.Get<ItemConfig>() is not { } config)
        {
            node.DestroyNow();
            throw new ItemException(ItemExceptionNo.CONFIG_NOT_ATTACHED, node);
        }

        try
        {
            // The model comes before the controller, which takes its main material from the root's
            // renderer when it starts; the renderer's material list is complete by then.
            BuildModel(node, config.Info);
        }
        catch (Exception failure)
        {
            node.DestroyNow();
            // The full text of the failure is kept, as BuildModel throws plain exceptions that say
            // nothing of the build step.
            throw new ItemException(ItemExceptionNo.INTERNAL_BUILDING_ERROR, failure.ToString());
        }

        var ctrl = node.Add<ItemCtrl>();
        try
        {
            ctrl.Initiate(asset, config.Info);
        }
        catch (Exception failure)
        {
            node.DestroyNow();
            throw new ItemException(ItemExceptionNo.CTRL_INITIATE_FAILED, node, failure.Message);
        }

        return ctrl;
    }

    /// <summary>Gives the item's first mesh a further material that draws its flat shadow, when the item asks for one.</summary>
    public static Node BuildModel(Node item, ItemInfo info)
    {
        // A shader that cannot be found is no error: the item is simply built without a shadow. A
        // missing mesh, in contrast, fails the build below.
        if (!info.FlatMeshShadowEnabled || ShaderList.Instance.FindShader(FLAT_MESH_SHADOW) is not { } shader)
            return item;

        // Inactive children count too, so a template whose mesh starts hidden still gets its
        // shadow.
        var renderer = item.GetInChildren<MeshRenderer>(includeInactive: true)
            ?? throw new InvalidDataException($"{item.Name} has no mesh to cast a shadow.");
        var shadow = new Material { Name = "FlatMeshShadow", Shader = shader };
        shadow.SetColor("_Color", info.FlatMeshShadowColor);
        shadow.SetFloat("_ShadowPosX", info.FlatMeshShadowPosX);
        shadow.SetFloat("_ShadowPosZ", info.FlatMeshShadowPosZ);
        // The shadow goes last, so the existing materials keep their indexes: with two materials
        // it becomes the third, at index 2.
        renderer.Materials = [.. renderer.Materials, shadow];
        return item;
    }

    public bool HasBuilderOption(ItemBuilderOption option) => BitwiseFlagHelper.HasFlag((int)_optionFlags, (int)option);

    public void SetBuilderOption(ItemBuilderOption option) =>
        _optionFlags = (ItemBuilderOption)BitwiseFlagHelper.SetFlag((int)_optionFlags, (int)option);

    public void UnsetBuilderOption(ItemBuilderOption option) =>
        _optionFlags = (ItemBuilderOption)BitwiseFlagHelper.UnsetFlag((int)_optionFlags, (int)option);

    public BuildItemRequest Build()
    {
        var request = AsyncOpManager.Instance.CreateManagedAsyncOp<BuildItemRequest>(BuildItemRequest.TIMEOUT);
        // Executing calls the callback overload with this builder; a request that was created with
        // an error skips that and is returned as it is.
        if (request.Error == null)
            request.Execute(this);

        return request;
    }

    public void Build(CbBuildItem? callback, params object?[] args)
    {
        var asset = new ItemAsset(ItemName);
        asset.SetItemToLoad(ToItemUri(ItemName));
        // The handle takes the flags as they are now, so the builder can be changed and used again
        // while this load runs.
        LoadItemAsset(new ItemBuildHandle(callback, args) { OptionFlags = _optionFlags, ItemAsset = asset });
    }

    public void LoadItemAsset(ItemBuildHandle handle) =>
        AssetsManager.Instance.GetObject(handle.ItemAsset.GetItemToLoad()!, CbLoadItemAsset, handle);

    public void CbLoadItemAsset(AssetData? data, AssetException? error, object?[] args)
    {
        var handle = (ItemBuildHandle)args[0]!;
        if (error != null || data == null)
        {
            // Data can be missing without an error, in which case the message carries no detail.
            handle.Callback(null, new ItemException(ItemExceptionNo.INTERNAL_ASSET_ERROR, error?.Message));
            return;
        }

        var asset = handle.ItemAsset;
        // Must precede the delivery, because BuildFromItemAsset takes the template from the asset
        // and relies on it being there.
        asset.SetItemLoaded(data);
        handle.Deliver(
            () => BuildFromItemAsset(asset),
            BitwiseFlagHelper.HasFlag((int)handle.OptionFlags, (int)ItemBuilderOption.Hiding),
            text => new ItemException(ItemExceptionNo.INTERNAL_UNHANDLED_ERROR, text),
            asset.Unload);
    }
}
