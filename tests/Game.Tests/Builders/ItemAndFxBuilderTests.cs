/*
 * Tests the item and effect builders, which each load one file and deliver an ItemCtrl or an
 * FxCtrl. The tests build through the real asset manager, then check the node, its materials,
 * where it hangs and how many references remain. The two kinds are tested side by side where they
 * share a rule, such as the hiding option or the error for a missing file.
 */
namespace Game.Tests.Builders;

public sealed class ItemAndFxBuilderTests : BuilderTest
{
    [Fact]
    public void An_item_casts_its_flat_shadow_with_one_more_material_and_keeps_its_own_reference_in_a_clone()
    {
        var uri = ItemBuilder.ToItemUri("whip");
        int before = References(uri);

        var whip = Await(new ItemBuilder("whip").Build()).ItemCtrl!;
        // A clone takes a reference of its own, hence before + 2, and can therefore outlive the
        // original.
        var clone = (ItemCtrl)CtrlBase.Clone(whip)!;

        var materials = whip.Node.Get<MeshRenderer>()!.Materials;
        Assert.Equal(("ItemCtrl(whip)", 2), (whip.Node.Name, materials.Count));
        // The shadow's material comes last, after the whip's own; its colour is black with an
        // alpha of 64/255, about a quarter.
        Assert.Equal((ItemBuilder.FLAT_MESH_SHADOW, new Color(0, 0, 0, 0x40 / 255f)), (materials[^1].Shader?.Name, materials[^1].GetColor("_Color")));
        Assert.Equal(before + 2, References(uri));
        DestroyAll(whip);
        Assert.Equal(before + 1, References(uri));
        DestroyAll(clone);
        Assert.Equal(before, References(uri));
    }

    [Fact]
    public void An_item_takes_a_listed_look_and_its_queue_only_when_asked()
    {
        var whip = Await(new ItemBuilder("whip").Build()).ItemCtrl!;
        // The queue set here lasts through a change of look only while keepRenderQueue is false:
        // whip_dark stays at 2300, whereas whip_gold, changed with true, reads 2100.
        whip.OverrideMaterialRenderQueue(2300);

        whip.AlterMainMaterial("whip_dark", keepRenderQueue: false);
        Assert.Equal(("whip_dark", 2300), (whip.GetMainMaterialName(), whip.Node.Get<MeshRenderer>()!.Material.Queue));
        whip.AlterMainMaterial("whip_gold", keepRenderQueue: true);
        Assert.Equal(("whip_gold", 2100), (whip.GetMainMaterialName(), whip.Node.Get<MeshRenderer>()!.Material.Queue));

        // An unlisted look throws before anything is changed, so whip_gold remains.
        var error = Assert.Throws<ItemException>(() => whip.AlterMainMaterial("plaid", false));
        Assert.Equal((ItemExceptionNo.MATERIAL_NOT_FOUND, "whip_gold"), (error.No, whip.GetMainMaterialName()));
        DestroyAll(whip);
    }

    /// <summary>
    /// Option 1 hides the object and 2 does not. The same number is cast to both enums, so their
    /// bits must stay in step.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void Hiding_is_the_first_bit_for_items_and_effects(int option, bool active)
    {
        var items = new ItemBuilder("whip");
        var effects = new FxBuilder("horse_shadow");
        items.SetBuilderOption((ItemBuilderOption)option);
        effects.SetBuilderOption((FxBuilderOption)option);

        var (whip, shadow) = (Await(items.Build()).ItemCtrl!, Await(effects.Build()).FxCtrl!);

        Assert.Equal((active, active), (whip.Node.Active, shadow.Node.Active));
        DestroyAll(whip, shadow);
    }

    /// <summary>
    /// An empty name is not turned away beforehand; it ends with the same error as a name that has
    /// no file.
    /// </summary>
    [Theory]
    [InlineData("", ItemExceptionNo.INTERNAL_ASSET_ERROR, FxExceptionNo.INTERNAL_ASSET_ERROR)]
    [InlineData("nothing", ItemExceptionNo.INTERNAL_ASSET_ERROR, FxExceptionNo.INTERNAL_ASSET_ERROR)]
    public void A_missing_item_or_effect_ends_with_the_asset_error(string name, int itemError, int fxError)
    {
        var (item, effect) = (Await(new ItemBuilder(name).Build()), Await(new FxBuilder(name).Build()));

        Assert.Equal((itemError, fxError), (item.ItemException?.No, effect.FxException?.No));
        Assert.Null(item.ItemCtrl);
        TakeErrors();
    }

    [Fact]
    public void An_item_without_its_config_leaves_nothing_behind()
    {
        var asset = new ItemAsset("horse_shadow");
        AssetData? shadow = null;
        // An effect is passed off as an item: it loads, but has no item configuration, so the
        // build fails after cloning and must remove the clone.
        AssetsManager.Instance.GetObject(FxBuilder.ToFxUri("horse_shadow"), (data, _, _) => shadow = data);
        RunUntil(() => shadow != null);
        asset.SetItemLoaded(shadow!);

        var error = Assert.Throws<ItemException>(() => ItemBuilder.BuildFromItemAsset(asset));

        Assert.Equal(ItemExceptionNo.CONFIG_NOT_ATTACHED, error.No);
        Assert.Null(World.FindNode("horse_shadow(Clone)"));
        asset.Unload();
    }

    [Fact]
    public void Two_effects_share_the_folder_and_hang_from_a_hardpoint()
    {
        var uri = FxBuilder.ToFxUri("horse_shadow");
        var (one, two) = (Await(new FxBuilder("horse_shadow").Build()).FxCtrl!, Await(new FxBuilder("horse_shadow").Build()).FxCtrl!);
        var mount = new Node("Mount");

        one.AttachToHp(new Hardpoint(mount));

        Assert.Equal(("art/fx/particle", "FxCtrl(horse_shadow)"), (uri.Address, one.Node.Name));
        Assert.Same(mount, one.Node.Parent);
        Assert.NotNull(one.Node.Find("run01"));
        // Needs no hardpoint, unlike DetachFromHp, which only acts on the one it is given.
        one.DetachFromAnyHp();
        Assert.Null(one.Node.Parent);
        DestroyAll(one, two);
    }
}
