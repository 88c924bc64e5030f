/*
 * Tests the shared builder path through PropBuilder, a small builder that clones its first loaded
 * file, counts its loads and can be told to fail. Several tests read the whip's reference count
 * before building and again after the end, so that a reference kept or dropped by mistake shows as
 * a difference. A kept prototype holds a reference of its own in ResManager's pool until it is
 * released by its key.
 */
namespace Game.Tests.Builders;

public sealed class BuilderBaseTests : BuilderTest
{
    [Fact]
    public void The_pool_key_lists_every_file_and_a_file_is_listed_once()
    {
        var builder = new PropBuilder();
        builder.AddFileToBuild("a");
        builder.AddFileToBuild("a", "");
        builder.AddFileToBuild("b");
        builder.AddFileToBuild("");

        // The key is "_a_" followed by "_b_": adding a again with an empty extension counts as the
        // same file, and the empty name is refused with a warning.
        Assert.Equal("_a__b_", builder.ToResUid());
        Assert.Contains(Warnings, warning => warning.Contains("You can't add empty fileName to Builder."));
    }

    [Fact]
    public void A_second_build_of_a_kept_prototype_is_a_copy_that_loads_nothing()
    {
        var whip = ItemBuilder.ToItemUri("whip");
        int before = References(whip);
        var builder = new PropBuilder();
        builder.AddFileToBuild("whip");
        builder.SetBuilderOption(BuilderOption.PreservePrototype);
        var first = Await(builder.Build()).CtrlBase!;
        builder.SetBuilderOption(BuilderOption.Hiding);
        // Read after the first build, so an unchanged number later proves that the second one
        // never reached LoadAsset.
        int loads = builder.Loads;

        CtrlBase? second = null;
        // No frame runs between this call and the assertions, so the copy has to be delivered
        // before Build returns.
        builder.Build((ctrl, _, _) => second = ctrl);

        Assert.Equal((loads, false), (builder.Loads, second!.Node.Active));
        // The three references belong to the prototype, the first object and its copy; destroying
        // the two objects leaves the prototype's.
        Assert.Equal(before + 3, References(whip));
        DestroyAll(first, second);
        Assert.Equal(before + 1, References(whip));
        Assert.NotNull(ResManager.Instance.Pool.TryGetResPrototype(0, builder.ToResUid()));
        ResManager.Instance.Release(0, builder.ToResUid());
        Step();
        Assert.Null(ResManager.Instance.Pool.TryGetResPrototype(0, builder.ToResUid()));
        Assert.Equal(before, References(whip));
    }

    [Fact]
    public void An_empty_list_and_an_asset_error_each_deliver_once_and_keep_nothing()
    {
        var whip = ItemBuilder.ToItemUri("whip");
        int before = References(whip);
        var empty = Await(new PropBuilder().Build());
        var broken = new PropBuilder();
        broken.AddFileToBuild("whip");
        broken.AddFileToBuild("nothing");
        broken.AddFileToBuild("nowhere");
        var errors = new List<int?>();

        broken.Build((_, error, _) => errors.Add(error?.No));
        // Runs a full second instead of stopping at the first answer, so a second delivery for the
        // other missing file would be recorded too.
        RunFor(1);

        Assert.Equal(BuildExceptionNo.ZERO_FILE_TO_BUILD, empty.BuildException?.No);
        Assert.Equal([BuildExceptionNo.INTERNAL_ASSET_ERROR], errors);
        Assert.Equal(before, References(whip));
        TakeErrors();
    }

    [Fact]
    public void A_callback_that_throws_loses_its_object_and_nothing_is_kept()
    {
        var builder = new PropBuilder();
        builder.AddFileToBuild("whip");
        builder.SetBuilderOption(BuilderOption.PreservePrototype);
        CtrlBase? delivered = null;

        // The assignment inside the message stores the object before the exception leaves the
        // callback, so its fate can be checked afterwards.
        builder.Build((ctrl, _, _) => throw new InvalidOperationException($"{delivered = ctrl} is not wanted"));
        RunFor(0.5);

        Assert.True(delivered!.IsDestroyed);
        // PreservePrototype was set, yet the failed callback leaves no prototype in the pool.
        Assert.Null(ResManager.Instance.Pool.TryGetResPrototype(0, builder.ToResUid()));
        Assert.Contains(TakeErrors(), error => error.Contains("Failed to invoke user callback"));
    }

    [Fact]
    public void A_failed_assembly_is_the_unhandled_error_and_releases_the_files()
    {
        var whip = ItemBuilder.ToItemUri("whip");
        int before = References(whip);
        // The failure comes from BuildFromAsset, when the whip is already loaded, so the build has
        // a reference to give back.
        var builder = new PropBuilder { Fails = true };
        builder.AddFileToBuild("whip");

        var request = Await(builder.Build());

        Assert.Equal(BuildExceptionNo.INTERNAL_UNHANDLED_ERROR, request.BuildException?.No);
        Assert.Contains("the prop broke", request.Error!.Message);
        Assert.Equal(before, References(whip));
        TakeErrors();
    }

    // A generic build of the item folder's templates, each made as it is.
    private sealed class PropBuilder : BuilderBase
    {
        public int Loads { get; private set; }

        public bool Fails { get; init; }

        public override AssetUri ToFileUri(string fileName, string fileExt) => ItemBuilder.ToItemUri(fileName);

        public override void LoadAsset(BuildHandle handle)
        {
            // Counts before handing on to the base, so a load that fails is counted as well.
            Loads++;
            base.LoadAsset(handle);
        }

        public override CtrlBase BuildFromAsset(BuildAsset asset)
        {
            if (Fails)
                throw new InvalidOperationException("the prop broke");

            var node = ResUtil.NodeOf(ResUtil.Instantiate(asset.IterateFilesLoaded().First().Value.Asset!))!;
            var ctrl = node.Add<AssetCtrl>();
            // The controller receives the asset here; the whip's count falls again once that
            // controller is destroyed.
            ctrl.Initiate(asset);
            return ctrl;
        }
    }
}
