/*
 * Exercises the path of a composed character: Figure names the derby's horse and jockey, Build
 * loads their files, merges the parts into one skinned mesh and delivers a CharCtrl. Several tests
 * note the reference counts of the figure's files, build, clean up and expect the same counts
 * again, after success and failure alike. Others skip the loading and call BuildFromCharAsset,
 * BuildModel or the load callback directly with input made by hand. DestroyAll runs a frame, so
 * nodes and counts are read after it, not straight after a Destroy.
 */
namespace Game.Tests.Builders;

public sealed class CharBuilderTests : BuilderTest
{
    [Fact]
    public void A_figure_is_one_skinned_mesh_on_the_base_skeleton_and_lets_its_files_go_with_it()
    {
        // The first eight entries are the two parts, the controller and the five gaits; the whip
        // and the shadow after them do not belong to this figure.
        var files = FigureFiles()[..8];
        var before = References(files);

        var figure = Await(Figure().Build()).CharCtrl!;

        Assert.Equal("CharCtrl(Avg,derby,horse)", figure.Node.Name);
        // One figure holds each of its files once, whatever it took from them.
        Assert.Equal(before.Select(count => count + 1), References(files));
        // The jockey's own node is gone after the merge; only its geometry and material live on in
        // the figure.
        Assert.Null(World.FindNode("jockey(Clone)"));
        var body = figure.Node.GetInChildren<SkinnedMeshRenderer>()!;
        Assert.Equal(2, body.Mesh!.Parts.Count);
        // The rider follows the horse's skeleton: its bones are the horse's, each once.
        Assert.Equal((22, 22, 22), (body.Mesh.BindPoses!.Length, body.Bones.Count, body.Bones.Distinct().Count()));
        Assert.All(body.Bones, bone => Assert.True(bone.IsWithin(figure.Node.Find("Bip001")!)));
        // The order matters: materials follow the mesh's parts, base first and face second, so a
        // swap would paint the horse with the rider's look.
        Assert.Equal(
            [figure.GetPartMainMaterial(CharPartType.Base), figure.GetPartMainMaterial(CharPartType.Face)],
            body.Materials);
        Assert.Equal(
            ("horse", "jockey"), (figure.GetPartName(CharPartType.Base), figure.GetPartName(CharPartType.Face)));
        Assert.Equal("hp_hand_r", figure.HpHandR?.Hp?.Name);

        DestroyAll(figure);
        Assert.Equal(before, References(files));
        // The merged mesh was made for this figure and belongs to no loaded file, so it must end
        // with the figure.
        Assert.True(body.Mesh.IsDestroyed);
    }

    [Fact]
    public void A_prototype_is_copied_inside_the_call_and_every_count_comes_back_when_all_is_released()
    {
        var files = FigureFiles()[..8];
        var before = References(files);
        var builder = Figure();
        builder.SetBuilderOption(CharBuilderOption.PreservePrototype);
        var first = Await(builder.Build()).CharCtrl!;
        // The pool finds the prototype by resource type and key, so the builder's parts, clips and
        // controller must be unchanged since the build.
        var prototype =
            (CharCtrl)ResManager.Instance.Pool.TryGetResPrototype(CharBuilder.RES_TYPE, builder.ToResUid())!;

        CharCtrl? second = null;
        builder.SetBuilderOption(CharBuilderOption.Hiding);
        // The callback has to run inside this call, since no frame passes before second is
        // checked.
        builder.Build((ctrl, _, _) => second = ctrl);

        Assert.NotNull(second);
        Assert.Equal((false, true), (second.Node.Active, prototype.Node.Name.EndsWith("(Prototype)")));
        Assert.Same(ResManager.Instance.Node, prototype.Node.Parent);
        // Each file is held three times: by the first figure, by the prototype and by the copy.
        Assert.Equal(before.Select(count => count + 3), References(files));

        DestroyAll(first, second);
        // Destroying the figures leaves the prototype's references, which only go when the pool is
        // emptied.
        ResManager.Instance.ReleaseAll();
        Step();
        Assert.Equal(before, References(files));
    }

    [Fact]
    public void The_pool_key_names_the_type_the_parts_the_clips_and_the_controller()
    {
        var builder = new CharBuilder(CharType.Avg, "n");
        // Hair is added before Base on purpose: the key lists Base first, so the order of adding
        // does not split the pool.
        builder.AddPartToBuild(CharPartType.Hair, "h");
        builder.AddPartToBuild(CharPartType.Base, "b");
        builder.SetAnimClips("i", "w", "i");
        // The repeated clip i is listed once, and no controller entry appears while none is set.
        Assert.Equal("Avg,n,Base(b),Hair(h),AnimClips(i,w)", builder.ToResUid());

        // Setting no clips replaces the earlier list, and the key then keeps an empty AnimClips()
        // entry instead of dropping it.
        builder.SetAnimClips();
        builder.SetAnimCtrller("c");
        Assert.Equal("Avg,n,Base(b),Hair(h),AnimClips(),AnimCtrller(c)", builder.ToResUid());
        // The address runs through the type in lower case, the character's name and the part, and
        // the string ends with the clip and the full name of its type.
        Assert.Equal(
            "art/character/avg/n/b/animations_w_Widgets.ClipAsset",
            CharBuilder.ToAssetUri(CharType.Avg, "n", CharBuilder.CharAssetType.AnimClip, "b", "w").ToString());
    }

    /// <summary>
    /// The cases are no part at all, a face without the essential base, and an unknown file among
    /// good ones. In the last two the good files do load, so the build has references to give back.
    /// </summary>
    [Theory]
    [InlineData("", CharExceptionNo.ZERO_PART_TO_BUILD)]
    [InlineData("Face:jockey", CharExceptionNo.ESSENTIAL_PART_MISSING)]
    [InlineData("Base:horse Face:nobody", CharExceptionNo.INTERNAL_ASSET_ERROR)]
    [InlineData("Base:horse Face:jockey Hair:missing", CharExceptionNo.INTERNAL_ASSET_ERROR)]
    public void A_failed_build_tells_why_and_keeps_nothing(string parts, int error)
    {
        var files = FigureFiles()[..8];
        var before = References(files);
        var builder = new CharBuilder(CharType.Avg, "derby");
        // Each word is a part and its file, so "Face:jockey" adds jockey as Face; the empty string
        // gives no words and so no parts.
        foreach (var part in parts.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            builder.AddPartToBuild(Enum.Parse<CharPartType>(part.Split(':')[0]), part.Split(':')[1]);
        builder.SetAnimClips(Gaits);
        builder.SetAnimCtrller("gaits");

        var deliveries = new List<CharException?>();
        builder.Build((ctrl, failure, _) => deliveries.Add(failure));
        // Keeps running after the first answer, so a build that reported two failures would show
        // two entries in the list.
        RunFor(1);

        Assert.Equal([error], deliveries.Select(failure => failure?.No));
        Assert.Equal(before, References(files));
        Assert.Empty(World.FindAll<CharCtrl>());
        TakeErrors();
    }

    [Fact]
    public void A_part_without_its_config_fails_the_build_and_leaves_no_part_behind()
    {
        var asset = new CharAsset(CharType.Avg, "derby");
        AssetData? shadow = null;
        // The shadow loads like any other asset but carries no part configuration, which makes it
        // a base that fails only during assembly.
        AssetsManager.Instance.GetObject(FxBuilder.ToFxUri("horse_shadow"), (data, _, _) => shadow = data);
        RunUntil(() => shadow != null);
        asset.AddPartLoaded(CharPartType.Base, shadow!);

        var error = Assert.Throws<CharException>(() => CharBuilder.BuildFromCharAsset(asset));

        Assert.Equal(CharExceptionNo.CONFIG_NOT_ATTACHED, error.No);
        Assert.StartsWith("(0x0024) No config attached to 'horse_shadow(Clone)", error.Message);
        // The clone is made before the missing configuration is noticed, as its name in the
        // message shows, so the failing build has to remove it.
        Assert.Null(World.FindNode("horse_shadow(Clone)"));
        // The test filled this asset by hand, so it unloads it by hand too.
        asset.Unload();
    }

    [Fact]
    public void A_part_of_the_wrong_kind_ends_the_build_with_the_unhandled_error_and_is_let_go()
    {
        // A texture loads without error but is no model, so the failure arises while the part is
        // put together, not while it loads.
        var picture = new AssetUri("art/models/derby", "horse_looks", typeof(Texture));
        AssetData? texture = null;
        AssetsManager.Instance.GetObject(picture, (data, _, _) => texture = data);
        RunUntil(() => texture != null);
        // Read after the load and before the callback, so the two counts differ only by what the
        // callback takes and gives back.
        int before = AssetsManager.Instance.GetAssetRefCount(texture!);
        CharException? failure = null;
        var handle = new CharBuildHandle((_, error, _) => failure = error, []) { CharAsset = new CharAsset(CharType.Avg, "derby") };
        handle.CharAsset.AddPartToLoad(CharPartType.Base, picture);

        // Calls the load callback as the asset manager would. The array's order matters: the
        // handle, the kind of asset, then the part it is for.
        new CharBuilder(CharType.Avg, "derby").CbLoadCharAsset(
            texture, null, [handle, CharBuilder.CharAssetType.CharPart, CharPartType.Base]);

        Assert.Equal(CharExceptionNo.INTERNAL_UNHANDLED_ERROR, failure?.No);
        Assert.Equal(before, AssetsManager.Instance.GetAssetRefCount(texture!));
    }

    [Fact]
    public void A_figure_for_a_scene_that_was_left_is_destroyed_and_its_request_times_out()
    {
        var files = FigureFiles()[..8];
        var before = References(files);
        AssetsManager.Instance.GetObject(files[1], (_, _, _) => { });
        // Walk is not among the files that References has loaded, so this build still has a clip
        // to fetch when the scene changes.
        var request = Figure("Idle", "Run", "Walk").Build();

        // A new identifier alone counts as a change of scene; the scene's name is not touched
        // here.
        GameRuntime.LoadedSceneUid = Guid.NewGuid();
        RunFor(1);
        // The builder drops the figure with a warning but does not answer the request, which
        // therefore stays open until its own timeout ends it.
        Assert.False(request.IsDone);
        Assert.Contains(Warnings, warning => warning.Contains("the scene has been changed from"));
        Assert.Empty(World.FindAll<CharCtrl>());

        // Brings the wait to 122 seconds in all, by which time the request has ended with the
        // timeout error.
        RunFor(121);
        Assert.Equal(CharExceptionNo.BUILDER_ASYNC_OP_TIMEOUT, request.CharException?.No);
        Assert.Equal(before, References(files));
        TakeErrors();
    }

    [Fact]
    public void The_figures_own_clips_take_the_controllers_places_once_it_is_allowed()
    {
        var figure = Await(Figure().Build()).CharCtrl!;
        var player = figure.Animator!;
        // At first the player runs the controller's own clips, which have no tracks and so move
        // nothing.
        Assert.All(player.Clips, clip => Assert.Empty(clip.Tracks));

        figure.AnimCtrllerClipsOverridability = true;
        var overrides = Assert.IsType<ClipOverrides>(player.Controller);
        // Allowing it twice must not wrap the controller a second time; the same ClipOverrides
        // stays in place.
        figure.AnimCtrllerClipsOverridability = true;

        Assert.Same(overrides, player.Controller);
        Assert.Equal(Gaits, player.Clips.Select(clip => clip.Name));
        // Tracks are now present because each of the controller's clips has given way to the
        // figure's clip, in the same order as Gaits.
        Assert.All(player.Clips, clip => Assert.NotEmpty(clip.Tracks));
        // The tracks must drive this figure's own nodes; targets outside it would animate
        // something else.
        Assert.All(
            player.Clips.SelectMany(clip => clip.Tracks), track => Assert.True(track.Target!.IsWithin(figure.Node)));

        figure.AnimCtrllerClipsOverridability = false;
        // Forbidding the overrides again leaves the ClipOverrides object in place instead of
        // restoring the earlier controller.
        Assert.Same(overrides, player.Controller);
        DestroyAll(figure);
    }

    [Fact]
    public void A_part_takes_a_listed_look_into_its_own_material_alone()
    {
        var (one, two) = (Await(Figure().Build()).CharCtrl!, Await(Figure().Build()).CharCtrl!);
        // Sets a queue of its own first, to show that a change of look with keepRenderQueue false
        // still ends at 2500.
        one.OverrideMaterialRenderQueue(CharPartType.Face, 2500);

        one.AlterMainMaterial(CharPartType.Face, "horse_3", keepRenderQueue: false);

        var look = one.GetPartInfo(CharPartType.Face).GetMaterial("horse_3");
        Assert.Equal(("horse_3", look.Texture, 2500), (one.GetMainMaterialName(CharPartType.Face), one.GetPartMainMaterial(CharPartType.Face).Texture, one.GetPartMainMaterial(CharPartType.Face).Queue));
        Assert.NotEqual("horse_3", two.GetMainMaterialName(CharPartType.Face));
        // Both figures come from the same files, so sharing one material would carry the new look
        // over to the second.
        Assert.NotSame(one.GetPartMainMaterial(CharPartType.Face), two.GetPartMainMaterial(CharPartType.Face));
        Assert.Equal(
            CharExceptionNo.MATERIAL_NOT_FOUND,
            Assert.Throws<CharException>(() => one.AlterMainMaterial(CharPartType.Face, "plaid", false)).No);
        // The unknown look threw without changing anything, so the earlier look is still there.
        Assert.Equal("horse_3", one.GetMainMaterialName(CharPartType.Face));
        // Hair is not part of this figure, which gives a different error from a look missing on a
        // part it has; HasMaterialToAlter answers false instead of throwing.
        Assert.Equal(
            CharExceptionNo.PART_CONFIG_NOT_FOUND,
            Assert.Throws<CharException>(() => one.AlterMainMaterial(CharPartType.Hair, "horse_3", false)).No);
        Assert.False(one.HasMaterialToAlter(CharPartType.Hair, "horse_3"));
        DestroyAll(one, two);
    }

    [Fact]
    public void A_figure_hangs_from_a_hardpoint_until_it_is_taken_off_that_one()
    {
        var figure = Await(Figure().Build()).CharCtrl!;
        var (mount, other) = (new Node("Mount") { Position = new Vector3(1, 2, 3) }, new Node("Other"));

        figure.AttachToHp(new Hardpoint(mount, new Vector3(0, 90, 0)));
        // The figure hangs from mount, so taking it off another hardpoint must do nothing.
        figure.DetachFromHp(new Hardpoint(other));

        Assert.Same(mount, figure.Node.Parent);
        // The figure sits exactly on the mount, and the hardpoint's second argument turns it by 90
        // degrees.
        Assert.Equal(new Vector3(1, 2, 3), figure.Node.WorldPosition);
        Assert.Equal(90, figure.Node.Angles.Y, 3);
        figure.DetachFromHp(new Hardpoint(mount));
        Assert.Null(figure.Node.Parent);
        DestroyAll(figure);
    }

    [Fact]
    public void A_bone_without_a_namesake_in_the_base_skeleton_is_left_out_and_its_corners_follow_its_forebear()
    {
        // The part's triangle hangs on its Tail, which the base lacks; the base's on its Knee.
        var (base_, part) = (Part("base", "Hip", "Knee"), Part("part", "Hip", "Tail"));
        Carry(base_, bone: 1);
        Carry(part, bone: 1);
        var infos = new Dictionary<CharPartType, CharPartInfo>
        {
            [CharPartType.Base] = base_.Get<CharPartConfig>()!.Info,
            [CharPartType.Hair] = part.Get<CharPartConfig>()!.Info,
        };

        var parts = new Dictionary<CharPartType, Node> { [CharPartType.Base] = base_, [CharPartType.Hair] = part };
        var model = CharBuilder.BuildModel(parts, infos, out var mains);

        var merged = model.GetInChildren<SkinnedMeshRenderer>()!;
        // Hip exists in both skeletons and is listed once, as the base's own node; Tail has no
        // match and is dropped.
        Assert.Equal(["Hip", "Knee"], merged.Bones.Select(bone => bone.Name));
        Assert.All(merged.Bones, bone => Assert.True(bone.IsWithin(base_)));
        Assert.Equal(merged.Bones.Count, merged.Mesh!.BindPoses!.Length);
        var carriers = merged.Mesh.Weights!.Select(weight => merged.Bones[weight.Bone0].Name);
        // Corners are compared by bone name, since indices change in the merge. The base's three
        // stay on Knee; the part's three pointed at index 1, Tail, and move up to its parent Hip.
        Assert.Equal(["Knee", "Knee", "Knee", "Hip", "Hip", "Hip"], carriers);
        Assert.Equal((2, 2), (merged.Mesh.Parts.Count, mains.Count));
        // The returned main material is a separate object, so altering it leaves the part's source
        // material as it was.
        Assert.NotSame(part.GetInChildren<SkinnedMeshRenderer>()!.Material, mains[CharPartType.Hair]);
    }

    /// <summary>
    /// Puts the full weight of the three corners on one bone, by its index in the part's own list:
    /// 1 is Knee in the base and Tail in the other part.
    /// </summary>
    private static void Carry(Node part, int bone) =>
        part.GetInChildren<SkinnedMeshRenderer>()!.Mesh!.Weights = [.. Enumerable.Repeat(BoneWeight.Rigid(bone), 3)];

    // A part whose skeleton is a chain of the named bones, and whose mesh is one triangle on each.
    private static Node Part(string name, params string[] bones)
    {
        var root = new Node(name);
        var chain = new List<Node>();
        var parent = root;
        foreach (var bone in bones)
            chain.Add(parent = new Node(bone, parent));

        var mesh = new Mesh(3, [0, 1, 2]) { Weights = [.. Enumerable.Repeat(BoneWeight.Rigid(0), 3)] };
        // One bind pose per bone, in the same order, since both are looked up by the same index.
        mesh.BindPoses = [.. bones.Select(_ => Matrix4x4.Identity)];
        mesh.CompleteLoad();
        var skin = new Node("Body", root).Add<SkinnedMeshRenderer>();
        (skin.Mesh, skin.Bones) = (mesh, chain);
        // The bone root is the first bone, not the part's root node, which also holds the Body
        // node with the mesh.
        root.Add<CharPartConfig>().Info.BoneRoot = chain[0];
        return root;
    }
}
