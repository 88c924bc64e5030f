using Game.Project.Derby;
using Game.Tests.Builders;

namespace Game.Tests.Derby;

public sealed class DerbyFiguresTests : BuilderTest
{
    [Fact]
    public void A_place_is_dressed_in_the_look_of_its_number_with_the_whip()
    {
        var mount = Dressed(3);

        var figure = mount.GetInChildren<CharCtrl>()!;
        Assert.Equal("horse_3", figure.GetPartMainMaterial(CharPartType.Base).Name);
        Assert.NotNull(mount.GetInChildren<ItemCtrl>());
        AssertInLook(mount, 3);
    }

    // The shadow's sheet runs at the pace that its horse sets, through the component that the horse looks for there.
    [Fact]
    public void A_place_has_a_shadow_that_its_horse_can_set_running()
    {
        var shadow = Dressed(1).Find($"{DerbyFigures.SHADOW_NODE}/run01")!;

        var sheet = shadow.Get<MeshFlipbook>()!;
        Assert.Equal(0, sheet.FramesPerSecond);
        shadow.Get<kAnimatedTexture_Ext>()!.fps = 32;
        Assert.Equal(32, sheet.FramesPerSecond);
    }

    // The race's loading waits for every place: a place that never answered would keep it loading for good.
    [Fact]
    public void A_number_without_a_look_is_logged_and_still_answers_dressed()
    {
        var mount = Dressed(9, maxSeconds: 20);

        Assert.NotNull(mount.GetInChildren<CharCtrl>());
        Assert.NotNull(mount.GetInChildren<ItemCtrl>());
        Assert.Contains(TakeErrors(), error => error.Contains("horse_9", StringComparison.Ordinal));
        AssertInLook(mount, 1);
    }

    // The looks lie side by side in one texture: a figure's corners point into its own look's palette alone.
    private static void AssertInLook(Node mount, int look)
    {
        var body = mount.GetInChildren<SkinnedMeshRenderer>()!.Mesh!;
        var (left, right) = ((look - 1f) / DerbyFigures.LOOKS, (float)look / DerbyFigures.LOOKS);
        Assert.All(body.Uvs, uv => Assert.InRange(uv.X, left, right));
    }

    private Node Dressed(int number, double maxSeconds = 60)
    {
        var mount = new Node($"rider_0{number}");
        bool done = false;

        DerbyFigures.Dress(mount, number, () => done = true);
        RunUntil(() => done, maxSeconds);
        return mount;
    }
}
