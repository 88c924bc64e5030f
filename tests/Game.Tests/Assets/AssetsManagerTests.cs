/*
 * Covers the manager between the game and the loaders: it shares running loads, keeps loaded
 * assets for later callers, counts references and drops what is unused. Request shows at once
 * whether an asset was kept, since its answer then has a count of 1 before a frame has run; Load
 * and Await run frames until the answer is there.
 */
namespace Game.Tests.Assets;

public sealed class AssetsManagerTests : PatchHostTest
{
    /// <summary>
    /// Offers the bundle on the host only. A test that wants it listed has to call Publish itself.
    /// </summary>
    public AssetsManagerTests() => Host.Add("gui/a");

    [Fact]
    public void CallersShareOneLoadAndLaterOnesAreAnsweredAtOnce()
    {
        Publish();
        // The first callback throws with the argument it was given. The error is logged, and the
        // callers behind it are still answered.
        Manager.GetObject(TextAt("gui/a"), (_, _, args) => throw new InvalidOperationException((string)args[0]!), "mine");
        var first = Request("gui/a");
        var second = Await(Request("gui/a"));

        Assert.Equal((1, "gui/a v1"), (first.Count, first.Text));
        Assert.Same(first.Data, second.Data);
        Assert.Same(first.Data.Asset, Request("gui/a").Data.Asset);
        Assert.Equal(["gui/a.bundle"], Host.Requests);
        Assert.Contains("mine", Assert.Single(TakeErrors()));
    }

    [Fact]
    public void AnUnlistedAssetComesFromTheBuiltInOnesOrFailsLater()
    {
        AssetLibrary.Current.AddBuiltIn([new BundleEntry("conf/b.json", [.. "built in"u8])]);
        // The failure is not reported inside the call, unlike that of "conf/" below, whose file
        // name is empty.
        var missing = Request("conf/c");
        Assert.Equal(0, missing.Count);

        Assert.Equal("built in", Load("conf/b").Text);
        Assert.Equal(
            "(0x0002) Asset error: Load file(conf/c.json) error, msg: conf/c.json not load.", missing.Error?.Message);
        Assert.Equal(AssetExceptionNo.LOAD_OBJECT_FILE_OR_ADDRESS_EMPTY, Request("conf/").Error?.No);
        Assert.Empty(Host.Requests);
    }

    [Fact]
    public void ARequestRepeatedFromItsFailureLoadsAgain()
    {
        Publish();
        // The index still lists the bundle, so the load goes to the host and gets a 404.
        Host.Files.TryRemove("gui/a.bundle", out _);
        var retry = new Answer();
        Manager.GetObject(TextAt("gui/a"), (_, error, _) =>
        {
            Assert.Contains("404 Not Found", error?.Message);
            Host.Add("gui/a");
            // Asking again inside the failure callback must start a new load and not join the one
            // that is just failing.
            Manager.GetObject(TextAt("gui/a"), retry.Take);
        });

        Assert.Equal("gui/a v1", Await(retry).Text);
    }

    [Theory]
    [InlineData(1, 60, true)]
    [InlineData(0, 6, true)]
    [InlineData(0, 7, false)]
    public void AnUnreferencedAssetIsDroppedByAPassSevenSecondsLater(int kept, int seconds, bool isCached)
    {
        Publish();
        var data = Load("gui/a").Data;
        // Takes kept + 1 references, so that kept remain after the one decrease.
        for (int i = 0; i <= kept; i++)
            Manager.IncreaseAssetRefCount(data);

        Manager.DecreaseAssetRefCount(data);
        // The extra hundredth carries the wait clearly past the whole second: 6.01 still keeps the
        // asset, 7.01 does not.
        Skip(seconds + 0.01);
        Manager.UnloadUnusedAssets(false);

        Assert.Equal(kept, Manager.GetAssetRefCount(data));
        Assert.Equal(isCached, Request("gui/a").Count == 1);
    }

    [Fact]
    public void ANewBundleVersionIsLoadedAfreshAndReplacesTheOldOneOnDisk()
    {
        Publish();
        Load("gui/a");
        Host.Add("gui/a", version: 2);
        Publish(2);

        Assert.Equal("gui/a v2", Load("gui/a").Text);
        Assert.Single(CacheFolder.GetFiles());
    }

    [Fact]
    public void AStaleFileIsDownloadedAgainAndServesWhenThatFails()
    {
        var uri = new AssetUri(FakePatchHost.Root + "news.txt", "news", typeof(string));
        Host.Files["news.txt"] = [.. "old"u8];
        Await(Download());
        Host.Files.Clear();
        Skip(299);
        Assert.Equal("old", Download().Data.Text);

        // Now 301 seconds old, the file counts as stale. The host has lost it, so the caller
        // receives the old text together with the error.
        Skip(2);
        var stale = Await(Download());
        Assert.Equal(("old", AssetExceptionNo.DOWNLOAD_FILE_ERROR), (stale.Data.Text, stale.Error?.No));

        Answer Download()
        {
            var answer = new Answer();
            Manager.GetDownloadFile(uri, answer.Take);
            return answer;
        }
    }

    [Fact]
    public void DroppingHalfAtlasesSparesTheExcludedOneAndOtherFolders()
    {
        string[] names = ["half/one", "half/two", "half_ingame/side", "full/one"];
        string[] paths = [.. names.Select(name => "gui/atlases/character/" + name)];
        Array.ForEach(paths, path => Host.Add(path));
        Publish();
        Array.ForEach(paths, path => Manager.IncreaseAssetRefCount(Load(path).Data));

        Manager.ReleaseHalfMMAtlas("two");

        // The folder half_ingame is dropped along with half, whereas full stays. The references
        // taken above do not protect an atlas.
        Assert.Equal([0, 1, 0, 1], paths.Select(path => Request(path).Count));
    }

    [Theory]
    [InlineData("cdn.test/a", "http://cdn.test/a/")]
    [InlineData("https://cdn.test/a/", "https://cdn.test/a/")]
    public void TheHostGetsASchemeAndASlash(string stored, string read)
    {
        AssetBundlePath.Host = stored;
        Assert.Equal(read + "holder/assetbundleholder.bundle", AssetBundlePath.AssetBundleHolderPath);
    }
}
