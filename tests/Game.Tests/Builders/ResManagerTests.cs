/*
 * Tests ResManager directly, with PropSpec saying what to load and PropMaker making a node from
 * it. Acquire copies a pooled prototype when the spec's uid has one; otherwise it loads the
 * addresses, calls the spec's builder and hands over the result. The pool counts how many
 * prototypes use an asset, while the asset manager counts references, and the tests compare the
 * two. Builds and Loaded on the spec show what the builder really did.
 */
namespace Game.Tests.Builders;

public sealed class ResManagerTests : BuilderTest
{
    private static readonly AssetUri Whip = ItemBuilder.ToItemUri("whip");
    private static readonly AssetUri Shadow = FxBuilder.ToFxUri("horse_shadow");

    [Fact]
    public void A_prototype_is_copied_inside_the_call_and_delivered_as_its_spec_says()
    {
        var spec = new PropSpec("kept", Whip) { Prototyped = true };
        var first = Await(ResManager.Instance.Acquire<Node>(spec)).ResObj!;

        Node? second = null;
        // Only the uid is shared with the first spec, which is enough to find the prototype;
        // Active belongs to this request, so the copy is active though the first node is not.
        var active = new PropSpec("kept", Whip) { Active = true };
        ResManager.Instance.Acquire<Node>(active, (node, _, _) => second = node);

        Assert.Equal((false, true), (first.Active, second!.Active));
        Assert.Equal("whip(Clone)(Prototype)", ((Node)ResManager.Instance.Pool.TryGetResPrototype(1, "kept")!).Name);
        // The second spec's builder never ran, so its node can only be a copy.
        Assert.Equal((1, 0), (spec.Builds, active.Builds));
    }

    [Fact]
    public void Prototypes_that_share_an_asset_hold_it_once_until_the_last_is_released()
    {
        int before = References(Whip);
        // The first spec names the whip twice, yet that counts as one use, because duplicate
        // addresses are filtered out.
        var (one, two) = (new PropSpec("one", Whip, Whip) { Prototyped = true }, new PropSpec("two", Whip, Shadow) { Prototyped = true });
        Await(ResManager.Instance.Acquire<Node>(one));
        Await(ResManager.Instance.Acquire<Node>(two));
        string key = KeyOf(Whip);

        // Two prototypes make two uses in the pool, but the pool holds a single manager reference
        // for both, so the whip is only one above before.
        Assert.Equal((2, before + 1, 1), (ResManager.Instance.Pool.TryGetAssetInfo(key)!.RefCount, References(Whip), one.Loaded));
        ResManager.Instance.Release(one);
        Assert.Equal((1, before + 1), (ResManager.Instance.Pool.TryGetAssetInfo(key)!.RefCount, References(Whip)));
        ResManager.Instance.Release(two);
        // The last release removes the pool's entry and gives back its one manager reference.
        Assert.Equal((null, before), (ResManager.Instance.Pool.TryGetAssetInfo(key), References(Whip)));
    }

    [Fact]
    public void Replacing_a_prototype_leaves_its_shared_assets_with_one_use()
    {
        int before = References(Whip);
        var spec = new PropSpec("again", Whip) { Prototyped = true };
        Await(ResManager.Instance.Acquire<Node>(spec));
        // Building again under the same uid replaces the prototype. The old one's use must be
        // given back each time, or three builds would leave a count of 3.
        ResManager.Instance.BuildFromAssets(spec, [Whip], [Loaded(Whip)]);
        ResManager.Instance.BuildFromAssets(spec, [Whip], [Loaded(Whip)]);

        Assert.Equal(1, ResManager.Instance.Pool.TryGetAssetInfo(KeyOf(Whip))!.RefCount);
        ResManager.Instance.ReleaseAll();
        Assert.Equal(before, References(Whip));
    }

    [Fact]
    public void A_scene_change_while_loading_builds_nothing_and_a_missing_asset_neither()
    {
        var moved = new PropSpec("moved", CharBuilder.ToAssetUri(CharType.Avg, "derby", CharBuilder.CharAssetType.CharPart, "jockey"));
        var missing = new PropSpec("missing", Whip, ItemBuilder.ToItemUri("nothing"));
        GameRuntime.LoadedSceneName = "derbyplay";
        var op = ResManager.Instance.Acquire<Node>(moved);

        // Changes the scene after the request but before a frame has run, so the load finishes in
        // another scene. The names are set because the message quotes them.
        GameRuntime.LoadedSceneUid = Guid.NewGuid();
        GameRuntime.LoadedSceneName = "derbybet";
        // This request does end, with the abort as its error, so it can be awaited.
        Await(op);
        var lost = Await(ResManager.Instance.Acquire<Node>(missing));

        Assert.Equal("(0x0003) Async operation abort since the scene has been changed from 'derbyplay' to 'derbybet'", op.Error?.Message);
        Assert.Equal(ResExceptionNo.ASSET_LOAD_ERROR, lost.ResException?.No);
        Assert.Equal((0, 0), (moved.Builds, missing.Builds));
        TakeErrors();
    }

    [Fact]
    public void A_result_of_another_kind_is_destroyed_and_reported()
    {
        // The builder makes a Node while a Material is asked for, so the mismatch is found only
        // when an object already exists and has to be destroyed.
        var op = Await(ResManager.Instance.Acquire<Material>(new PropSpec("wrong", Whip)));

        Assert.Equal(ResExceptionNo.RESOURCE_CAST_ERROR, op.ResException?.No);
        Assert.Contains("from 'Node' type to 'Material' type", op.Error!.Message);
        Step();
        // Inactive nodes are searched too, because a spec that does not ask for Active gives an
        // inactive node.
        Assert.Null(World.FindNode("whip(Clone)", includeInactive: true));
        Assert.Single(TakeErrors());
    }

    [Fact]
    public void A_spec_without_addresses_is_built_at_once_and_repeated_addresses_load_once()
    {
        var empty = new PropSpec("none");
        var twice = new PropSpec("twice", Whip, Whip);
        Node? built = null;

        // With nothing to load, the callback runs inside the call, so built is set without a
        // frame.
        ResManager.Instance.Acquire<Node>(empty, (node, _, _) => built = node);
        Await(ResManager.Instance.Acquire<Node>(twice));

        Assert.Equal(("empty", 1), (built?.Name, twice.Loaded));
    }

    [Fact]
    public void A_callback_that_throws_loses_the_object_and_passes_the_failure_on()
    {
        var spec = new PropSpec("thrown");
        Node? built = null;

        // Without addresses the callback runs inside Acquire, so its exception reaches the caller.
        // The assignment in the message keeps hold of the node before the throw.
        Assert.Throws<InvalidOperationException>(() =>
            ResManager.Instance.Acquire<Node>(spec, (node, _, _) => throw new InvalidOperationException($"{built = node}")));
        Step();

        Assert.True(built!.IsDestroyed);
    }

    /// <summary>
    /// Ignores the error, so use it only for addresses that exist; a failed load would leave it
    /// waiting.
    /// </summary>
    private AssetData Loaded(AssetUri uri)
    {
        AssetData? found = null;
        AssetsManager.Instance.GetObject(uri, (data, _, _) => found = data);
        RunUntil(() => found != null);
        return found!;
    }

    /// <summary>
    /// The pool files assets under the loaded data's own Uri string, so the asset has to be loaded
    /// to learn its key.
    /// </summary>
    private string KeyOf(AssetUri uri) => Loaded(uri).Uri;

    // A node made of the first asset, or an empty one.
    private sealed class PropSpec(string uid, params AssetUri[] uris) : ResSpecBase(1)
    {
        public AssetUri[] Uris => uris;

        public int Builds { get; set; }

        public int Loaded { get; set; }

        public override string GetUid() => uid;

        public override AssetUri[] GetUris() => uris;

        /// <summary>
        /// Each call makes a new builder, so the counts are kept on the spec, where they add up and
        /// can be read.
        /// </summary>
        public override ResBuilderBase GetBuilder() => new PropMaker(this);
    }

    private sealed class PropMaker(PropSpec spec) : ResBuilderBase
    {
        public override object Build()
        {
            spec.Builds++;
            var uris = ResManager.FilterDuplicateUris(spec.Uris);
            // Records the number of distinct addresses, not the loads made by the asset manager:
            // the whip given twice makes 1.
            spec.Loaded = uris.Length;
            return uris.Length == 0 ? new Node("empty") : CloneAsset(uris[0]);
        }
    }
}
