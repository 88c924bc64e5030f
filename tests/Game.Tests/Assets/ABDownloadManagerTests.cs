/*
 * Drives the planner that picks the bundles for a scene, the first login and the companions,
 * against a patch host in memory. SortScenes and SortCompanions first offer bundles, publish an
 * index and provide tables, then run the sort that the later questions and downloads build on.
 * Finish turns a call with a completion callback into a wait. Host.Requests then shows what was
 * fetched, and the planner's own answers show what it takes for downloaded.
 */
namespace Game.Tests.Assets;

public sealed class ABDownloadManagerTests : PatchHostTest
{
    /// <summary>
    /// Tiles stands in rows 1 and 2, and the first row decides: the scene "ignored" gets nothing.
    /// The poster's empty scene puts it in none of the tested downloads, while gui/menu, which has
    /// no row, goes to platformlobby.
    /// </summary>
    private const string SplitRows = """
        {
          "1": {"id": "1", "data_name": "tiles", "external_name": ".json", "scene": "lobby,play"},
          "2": {"id": "2", "data_name": "tiles", "external_name": ".json", "scene": "ignored"},
          "3": {"id": "3", "data_name": "dice", "external_name": ".json", "scene": "play"},
          "4": {"id": "4", "data_name": "poster", "external_name": ".json", "scene": ""}
        }
        """;

    private static ABDownloadManager Planner => ABDownloadManager.Instance;

    [Theory]
    [InlineData("platformlobby", "gui/menu")]
    [InlineData("lobby", "gui/tiles")]
    [InlineData("play", "gui/dice", "gui/tiles")]
    [InlineData("ignored")]
    public void ASceneGetsTheBundlesThatTheTableGivesIt(string scene, params string[] expected)
    {
        SortScenes();
        // A scene without bundles counts as downloaded before anything is fetched, which is the
        // case for "ignored" only.
        Assert.Equal(expected.Length == 0, Planner.CheckIsDownloadSplit(scene));

        Finish(done => Planner.DownloadSplitAB(scene, done));

        Assert.Equal(expected.Select(name => name + ".bundle"), Host.Requests.Order());
        Assert.True(Planner.CheckIsDownloadSplit(scene));
        Assert.False(Planner.IsDownloading);
    }

    [Fact]
    public void FetchedVersionsOutliveThePlannerUntilTheIndexChanges()
    {
        SortScenes();
        Finish(done => Planner.DownloadSplitAB("play", done));
        // The second sort runs after the planner's node is gone, so the answer below cannot rest
        // on what that node held.
        Planner.Node.DestroyNow();
        Finish(Planner.ABDownloadSplitSort);
        Assert.True(Planner.CheckIsDownloadSplit("play"));

        // Only play needs the dice. Lobby needs just the tiles, which came with play's download
        // and keep their version, so it stays complete.
        Host.Add("gui/dice", version: 2);
        Publish(2);
        Assert.Equal((false, true), (Planner.CheckIsDownloadSplit("play"), Planner.CheckIsDownloadSplit("lobby")));
    }

    [Fact]
    public void AFailedSceneDownloadEndsAndFetchesNothingMore()
    {
        SortScenes();
        TestTables.Provide();
        DesignTableManager.Instance.LoadResourcesDesignTable();
        RunUntil(() => DesignTableManager.Instance.Ready);
        // From here on each bundle request gets a 404.
        Host.Files.Clear();
        Planner.DownloadSplitAB("play", () => Assert.Fail("A failed download must not complete."));
        RunUntil(() => Planner.IsDownloadSplitABFailed);
        Assert.False(Planner.IsDownloading);
        // conf/pause is in no bundle, so awaiting it only lets time pass in which a second fatal
        // warning could show up.
        Load("conf/pause");
        Assert.Single(Warnings, IsFatalDownloadError);

        // The failure also stops later downloads: platformlobby still lacks gui/menu but may not
        // ask for it.
        Planner.DownloadSplitAB("platformlobby", () => Assert.Fail("A failed download must not complete."));
        Load("conf/pause");
        Assert.DoesNotContain("gui/menu.bundle", Host.Requests);
    }

    [Fact]
    public void ASplitTableThatCannotBeLoadedEndsTheSortWithTheFatalError()
    {
        // The id is not a number, so the table cannot be read.
        TestTables.Provide((ABDownloadManager.DesignDownloadSplit, """{"1":{"id":"one"}}"""));
        DesignTableManager.Instance.LoadResourcesDesignTable();
        RunUntil(() => DesignTableManager.Instance.Ready);

        Planner.ABDownloadSplitSort(() => Assert.Fail("A failed sort must not complete."));

        RunUntil(() => Warnings.Any(IsFatalDownloadError));
        Assert.Contains(TakeErrors(), error => error.Contains("The file (ab_download_split) is not loaded"));
    }

    [Fact]
    public void AnOutfitWithANewVersionCountsTowardsTheDownloadAgain()
    {
        SortCompanions();
        Finish(Planner.DownloadMMAllAB);

        Host.Add("gui/atlases/character/full/mm_full_2_8", version: 2);
        Publish(2);

        // One outfit weighs 0.5, so a single outdated one lifts the remaining size from 0 to 0.5.
        Assert.Equal((false, 0.5f), (Planner.IsAllMMAtlasDownload(), Planner.DownloadAllMMSize()));
    }

    [Fact]
    public void TheFirstLoginFetchesAllButTheCompanions()
    {
        SortCompanions();
        Finish(Planner.DownloadFirstLoginAB);

        Assert.Equal(["audio/bgm/tune.bundle", "gui/loading_full.bundle", "gui/menu.bundle"], Host.Requests.Order());
    }

    [Fact]
    public void ThePublicCompanionsAreFetchedPieceByPiece()
    {
        SortCompanions();
        // Two public companions make 2 halves of weight 2 and 16 outfits of weight 0.5: 4 + 8 =
        // 12. Fetching one half and one outfit leaves 12 - 2 - 0.5 = 9.5, and all of them together
        // take 18 requests.
        Assert.Equal(12, Planner.DownloadAllMMSize());

        Finish(done => Planner.DownloadMMHalfAB(1, done));
        Finish(done => Planner.DownloadMMFullAB(2, 8, done));
        Assert.Equal(9.5f, Planner.DownloadAllMMSize());

        Finish(Planner.DownloadMMAllAB);
        Assert.True(Planner.IsAllMMAtlasDownload());
        Assert.Equal(18, Host.Requests.Count);
        Assert.False(Planner.IsMMHalfAtlasDownload(3));
    }

    [Fact]
    public void TheRoleListIgnoresFailures()
    {
        SortCompanions();
        Host.Files.Clear();
        Finish(done => Planner.DownloadRoleListAB([1, 3], done));

        // Both requests fail, yet the callback runs and companions 1 and 3 count as downloaded.
        // Companion 2 was not asked for and does not.
        Assert.Equal([true, false, true], Enumerable.Range(1, 3).Select(Planner.IsMMHalfAtlasDownload));
    }

    private static bool IsFatalDownloadError(string warning) => warning.Contains("ErrorHandle() : errorNo=8,");

    private void SortScenes()
    {
        Array.ForEach(["gui/tiles", "gui/dice", "gui/poster", "gui/menu"], name => Host.Add(name));
        Publish();
        TestTables.Provide((ABDownloadManager.DesignDownloadSplit, SplitRows));
        Finish(Planner.ABDownloadSplitSort);
    }

    // Companions 1 and 2 are public, 3 is not.
    private void SortCompanions()
    {
        // The table writes MM_half_1 where the bundle is called mm_half_1, so the planner has to
        // bridge the difference in case.
        LoadTables(
            ("role_zh", Rows(role => $"\"is_public\":\"{role % 3}\"")),
            ("role_atlas", Rows(role => $"\"mm_half\":\"MM_half_{role}\"")));
        Array.ForEach(["audio/bgm/tune", "gui/loading_full", "gui/menu"], name => Host.Add(name));
        for (int role = 1; role <= 3; role++)
        {
            Host.Add($"gui/atlases/character/half/mm_half_{role}");
            for (int outfit = 1; outfit <= 8; outfit++)
                Host.Add($"gui/atlases/character/full/mm_full_{role}_{outfit}");
        }

        Publish();
        Planner.AssetBundleSort();

        // With the first cell above, row 1 becomes "1":{"id":"1","is_public":"1"}, and role 3 gets
        // 3 % 3 = 0.
        static string Rows(Func<int, string> cell) =>
            $"{{{string.Join(',', Enumerable.Range(1, 3).Select(id => $"\"{id}\":{{\"id\":\"{id}\",{cell(id)}}}"))}}}";
    }

    private void Finish(Action<Action> start)
    {
        bool isDone = false;
        start(() => isDone = true);
        RunUntil(() => isDone);
    }
}
