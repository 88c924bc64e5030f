/*
 * Checks that holding an asset, under a key or in a single field, takes one manager reference and
 * that replacing or releasing it gives exactly that one back, by comparing the manager's counts
 * before and after.
 */
namespace Game.Tests.Assets;

public sealed class HeldAssetsTests : PatchHostTest
{
    public HeldAssetsTests()
    {
        Host.Add("gui/a");
        Host.Add("gui/b");
    }

    [Fact]
    public void HoldingAgainUnderAKeyGivesBackTheReferenceOfWhatItHeld()
    {
        Publish();
        var a = Load("gui/a").Data;
        var b = Load("gui/b").Data;
        Dictionary<string, AssetData> held = [];
        int aBefore = Manager.GetAssetRefCount(a);

        held.Hold("x", a);
        held.Hold("x", a);
        // The second hold under x gives back the first one's reference, so x and y leave two on
        // top of aBefore, not three.
        held.Hold("y", a);
        Assert.Equal(aBefore + 2, Manager.GetAssetRefCount(a));

        // Now x moves from a to b: a keeps only y's reference, b gains its first, and the unknown
        // key changes nothing.
        held.Hold("x", b);
        held.Release("absent");
        Assert.Equal((aBefore + 1, 1), (Manager.GetAssetRefCount(a), Manager.GetAssetRefCount(b)));

        held.ReleaseAll();
        Assert.Empty(held);
        Assert.Equal((aBefore, 0), (Manager.GetAssetRefCount(a), Manager.GetAssetRefCount(b)));
    }

    [Fact]
    public void LettingGoOnceTheManagerIsGoneMakesNoNewOne()
    {
        Publish();
        AssetData? held = null;
        HeldAssets.Hold(ref held, Load("gui/a").Data);
        // The manager goes first, so GetInstance still being null afterwards shows that the
        // release did not create another.
        Manager.Node.DestroyNow();

        HeldAssets.Release(ref held);

        Assert.Null(held);
        Assert.Null(AssetsManager.GetInstance());
    }
}
