/*
 * Exercises the agent that downloads bundles, keeps them in a cache folder and answers requests
 * for bundles or for assets inside them. A test offers bundles on the fake host, publishes the
 * index, asks through PreDownload, Request or Load, and then runs frames until the answers are in.
 * Throttled addresses hold downloads open, which keeps the agent's units busy or lets time run
 * out. Host.Requests tells a network fetch from a cache read, and several tests delete the cache
 * files to prove that a read had already ended.
 */
using System.Buffers;

namespace Game.Tests.Assets;

public sealed class AssetsAgentTests : PatchHostTest
{
    [Fact]
    public void DependenciesLoadBreadthFirstAndOnceEvenInACycle()
    {
        Host.Add("g/a", needs: ["g/b", "g/c"]);
        Host.Add("g/b", needs: ["g/d", "g/c"]);
        Host.Add("g/c", needs: ["g/a"]);
        Host.Add("g/d");
        Publish();

        Assert.Equal("g/a v1", Load("g/a").Text);
        // The walk takes a's needs b and c, then b's need d; c is already listed, and c's need a
        // closes the cycle without a second fetch. The requested bundle comes last, after
        // everything it needs.
        Assert.Equal(["g/b.bundle", "g/c.bundle", "g/d.bundle", "g/a.bundle"], Host.Requests);
        // Once the load is over, the asset of a bundle that was only a dependency cannot be found
        // in the library.
        Assert.Null(AssetLibrary.Current.Find<TextAsset>("g/b"));
    }

    [Fact]
    public void ThreeUnitsRunAtOnceAndLoadsGoBeforePreDownloads()
    {
        string[] names = ["g/1", "g/2", "g/3", "g/early", "g/late"];
        Array.ForEach(names, name => Host.Add(name));
        Publish();
        // A throttle catches the next request for its address, so it must be in place before the
        // downloads start. ToList makes that happen here and not at the first enumeration.
        var hanging = names[..3].Select(name => Host.Throttle(name + ".bundle")).ToList();
        // g/early queues before g/late. Both find the three units taken, so only their kind can
        // put g/late first.
        Array.ForEach(names[..4], name => PreDownload(name));
        Request("g/late");
        PumpUntil(() => Host.Requests.Count == 3);
        Assert.Equal(3, Agent.GetDownloadAddressProgress().Count);

        // Ending the empty body frees one unit; what becomes of g/1 itself does not matter here.
        hanging[0].Complete();
        PumpUntil(() => Host.Requests.Count == 4);
        Assert.Equal("g/late.bundle", Host.Requests.Last());
        Assert.True(Agent.IsDownLoadingAbd);
    }

    [Fact]
    public void ALoadThatWaitsForItsTurnReadsTheCacheMeanwhile()
    {
        string[] names = ["g/1", "g/2", "g/3", "g/cached"];
        Array.ForEach(names, name => Host.Add(name));
        Publish();
        // This costs the first request; the three hanging ones below bring the count to four.
        Await(PreDownload("g/cached"));
        var hanging = names[..3].Select(name => Host.Throttle(name + ".bundle")).ToList();
        Array.ForEach(names[..3], name => Request(name));
        PumpUntil(() => Host.Requests.Count == 4);

        // Taken before the request, so that the wait below ends only when the cache read, which
        // comes on top of the three hanging downloads, is over.
        int downloads = InFlight.Count;
        var cached = Request("g/cached");
        Assert.True(Arrivals.WaitFor(() => InFlight.Count == downloads, Patience), "The cache read never ended.");
        // Without the files, the answer can come only from bytes already read. A read that began
        // when the unit's turn came would need a fifth request.
        Array.ForEach(CacheFolder.GetFiles(), file => file.Delete());
        hanging.ForEach(pipe => pipe.Complete());

        Assert.Equal("g/cached v1", Await(cached).Text);
        Assert.Equal(4, Host.Requests.Count);
    }

    // Many panels share a bundle that needs a dozen others; opening them one after the other cost a frame each.
    [Fact]
    public void ARunningLoadReadsTheCachedBundlesThatItOpensLaterWhileItOpensTheFirst()
    {
        Host.Add("g/a", needs: ["g/b", "g/c"]);
        foreach (string name in new[] { "g/b", "g/c" })
        {
            // Too large to be read inside a frame, as a picture's bundle is.
            var noise = new byte[600 * 1024];
            // The fixed seed gives the same bytes on each run, and random bytes stay large even if
            // they are compressed.
            new Random(7).NextBytes(noise);
            Host.Add(name);
            // Add has already listed the bundle for the index, so only its content is replaced
            // here.
            Host.Files[name + FileExtension.abd] = BundleFile.Write([new BundleEntry(name + FileExtension.json, noise)]);
        }

        Publish();
        Array.ForEach(["g/a", "g/b", "g/c"], name => Await(PreDownload(name)));

        var answer = Request("g/a");
        Assert.True(Arrivals.WaitFor(() => InFlight.Count == 0, Patience), "The cache reads never ended.");
        // g/a can be answered only if b and c were read along with it. Reading them at the time of
        // opening would find no file and raise the count above the three pre-downloads.
        Array.ForEach(CacheFolder.GetFiles(), file => file.Delete());

        Assert.Equal("g/a v1", Await(answer).Text);
        Assert.Equal(3, Host.Requests.Count);
    }

    // The start reads the system panels' bundles while the steps before them run.
    [Fact]
    public void AnAssetReadAheadIsAnsweredLaterFromWhatWasReadWithItsDependenciesAndNothingIsRequestedMeanwhile()
    {
        Host.Add("g/a", needs: ["g/b"]);
        Host.Add("g/b");
        Publish();
        Array.ForEach(["g/a", "g/b"], name => Await(PreDownload(name)));
        int requests = Host.Requests.Count;

        Agent.ReadAhead(TextAt("g/a"));
        Assert.True(Arrivals.WaitFor(() => InFlight.Count == 0, Patience), "The cache reads never ended.");
        Array.ForEach(CacheFolder.GetFiles(), file => file.Delete());
        // Reading ahead only fetches the bytes: the asset does not enter the library before
        // somebody loads it.
        Assert.Null(AssetLibrary.Current.Find<TextAsset>("g/a"));

        Assert.Equal("g/a v1", Load("g/a").Text);
        Assert.Equal(requests, Host.Requests.Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APreDownloadAndALoadOfOneBundleAreEachAnsweredByTheirKind(bool preDownloadFirst)
    {
        Host.Add("g/a", paths: ["g/x", "g/y"], needs: ["g/b"]);
        Host.Add("g/b");
        Publish();

        // The pre-download starts either before the two loads or, through the ?? below, after
        // them, so each kind gets to join a bundle that the other has begun.
        var early = preDownloadFirst ? PreDownload("g/a") : null;
        var (x, y) = (Request("g/x"), Request("g/y"));
        var bundle = Await(early ?? PreDownload("g/a"));

        // The bundle is downloaded once for three requests, but the pre-download receives the
        // Bundle and each load the asset at its own path.
        Assert.IsType<Bundle>(bundle.Result);
        Assert.Equal(("g/x v1", "g/y v1"), (Await(x).Text, Await(y).Text));
        Assert.Equal(["g/a.bundle", "g/b.bundle"], Host.Requests.Order());
    }

    [Fact]
    public void ARequestRepeatedWhileItsUnitAnswersIsAnsweredAgain()
    {
        Host.Add("g/a");
        Publish();
        var again = new Answer();
        // The second request is made inside the callback of the first, while the unit is handing
        // out its answers. It must neither be lost nor count as already answered.
        Agent.LoadObjectRequst("g", "a", typeof(TextAsset), "", (_, _, _) =>
            Agent.LoadObjectRequst("g", "a", typeof(TextAsset), "", again.Take));

        Assert.IsType<TextAsset>(Await(again).Result);
    }

    // The tables of one bundle are asked for one after the other, each while the unit waits to answer the one before.
    [Fact]
    public void ARequestThatJoinsAUnitWhileItWaitsToAnswerIsAnsweredWithTheOthers()
    {
        Host.Add("g/a", paths: ["g/x", "g/y"]);
        Publish();
        Await(PreDownload("g/a"));
        var (x, y) = (Request("g/x"), Request("g/y"));

        // A single frame has to answer both; a queue that served one request per frame would leave
        // y at 0.
        Step();
        Assert.Equal((1, 1), (x.Count, y.Count));
        Assert.Equal(("g/x v1", "g/y v1"), (x.Text, y.Text));
    }

    [Fact]
    public void AnAssetOfAnotherKindIsNotInTheBundle()
    {
        Host.Add("g/a");
        Publish();
        var answer = new Answer();
        // The path g/a.json is in the bundle but holds a text, so asking for an Atlas fails on the
        // type and not on the name.
        Agent.LoadObjectRequst("g", "a", typeof(Atlas), FileExtension.json, answer.Take);

        Assert.Equal(AssetExceptionNo.LOAD_OBJECT_NOT_IN_BUNDLE, Await(answer).Error?.No);
    }

    [Fact]
    public async Task OnlyADownloadThatStandsStillTimesOut()
    {
        Host.Add("g/a");
        Publish();
        var body = Host.Throttle("g/a.bundle");
        var answer = PreDownload("g/a");
        PumpUntil(() => Host.Requests.Count == 1);
        Skip(25);

        // A pipe holds up its writer until a chunk this large has been read.
        body.Write(new byte[1 << 20]);
        await body.FlushAsync(TestContext.Current.CancellationToken);
        await body.WriteAsync(new byte[1 << 20], TestContext.Current.CancellationToken);
        // Both waits add up to 50 seconds without a timeout, because bytes arrived in between. The
        // 62 seconds that follow bring none, and the download fails.
        Skip(25);
        Assert.Equal(0, answer.Count);

        Skip(31);
        Skip(31);
        Assert.Equal(AssetExceptionNo.DOWNLOAD_ABD_TIMEOUT, answer.Error?.No);
    }

    [Fact]
    public void AStalledLoaderIsNotReusedAfterAClear()
    {
        Host.Add("g/a");
        Publish();
        // The throttle serves one request only, so the download after the clear gets the whole
        // file, provided that it does not wait for the stalled one.
        Host.Throttle("g/a.bundle");
        var abandoned = PreDownload("g/a");
        PumpUntil(() => Host.Requests.Count == 1);

        Agent.Clear();
        Publish();

        Assert.Null(Await(PreDownload("g/a")).Error);
        // Clearing drops the pending request silently: its callback gets neither a result nor an
        // error.
        Assert.Equal(0, abandoned.Count);
    }

    [Fact]
    public void ATruncatedDownloadIsAnErrorAndIsNotCached()
    {
        Host.Add("g/a");
        // The index still lists the bundle as complete; only its last ten bytes are missing.
        Host.Files["g/a.bundle"] = Host.Files["g/a.bundle"][..^10];
        Publish();

        Assert.Equal(AssetExceptionNo.LOAD_OBJECT_ERROR, Load("g/a").Error?.No);
        Assert.Empty(CacheFolder.GetFiles());
    }

    [Theory]
    [InlineData(typeof(TextAsset), "", null)]
    [InlineData(typeof(Atlas), FileExtension.json, AssetExceptionNo.LOAD_OBJECT_NOT_IN_BUNDLE)]
    public void ACachedBundleAnswersInTheFrameAfterItsRequestAndNeverInsideIt(Type kind, string extension, int? error)
    {
        Host.Add("g/a");
        Publish();
        Await(PreDownload("g/a"));
        var answer = new Answer();
        Agent.LoadObjectRequst("g", "a", kind, extension, answer.Take);
        // Callers may rely on this for failures as well as for successes: the callback does not
        // run before LoadObjectRequst has returned.
        Assert.Equal(0, answer.Count);

        Step();
        Assert.Equal((1, error), (answer.Count, answer.Error?.No));
        Assert.Single(Host.Requests);
    }

    [Fact]
    public void ACachedBundleIsFetchedAgainOnlyWhenItIsDamaged()
    {
        Host.Add("g/a");
        Publish();
        Await(PreDownload("g/a"));
        Await(PreDownload("g/a"));
        Assert.Single(Host.Requests);

        // The file keeps its name, so only a look at its content can reveal the damage and lead to
        // the second request.
        File.WriteAllText(Assert.Single(CacheFolder.GetFiles()).FullName, "rubbish");
        Assert.Equal("g/a v1", Load("g/a").Text);
        Assert.Equal(2, Host.Requests.Count);
    }

    [Fact]
    public void TheIndexIsRefreshedAndANewVersionIsRemembered()
    {
        Publish(7);
        // This only places version 8 on the host. The agent finds it with its own refresh, which
        // is not due after 299 seconds but follows within the next two.
        Host.Publish(8);
        Skip(299);
        Assert.Equal((1, false, "7"), (Host.IndexRequests, Agent.IsGetNewVersion(), GameRuntime.ABVersion));

        RunUntil(Agent.IsGetNewVersion, maxSeconds: 2);
        Publish(7);
        // The three index requests are the first fetch, the refresh and this last fetch. The host
        // is back at 7, yet the sighting of 8 is kept, and 8 was never put to use.
        Assert.Equal((3, true, "7"), (Host.IndexRequests, Agent.IsGetNewVersion(), GameRuntime.ABVersion));
    }

    [Fact]
    public void AFailedFetchLeavesTheOldIndexInUse()
    {
        Host.Add("g/a");
        Publish();

        // A sound bundle without an index in it, a missing file and a reply that never comes are
        // three failures with an error number each.
        Host.Files[FakePatchHost.IndexAddress] = Host.Files["g/a.bundle"];
        Assert.Equal(AssetExceptionNo.DOWNLOAD_HOLDER_ERROR, FetchIndex()?.No);

        Host.Files.TryRemove(FakePatchHost.IndexAddress, out _);
        Assert.Equal(AssetExceptionNo.DOWNLOAD_HOLDER_ERROR_WITH_ERROR, FetchIndex()?.No);

        Host.Throttle(FakePatchHost.IndexAddress);
        AssetException? timeout = null;
        Agent.DownLoadAssetBundleHolder((_, error) => timeout = error);
        Skip(31);
        Assert.Equal(AssetExceptionNo.DOWNLOAD_HOLDER_TIMEOUT, timeout?.No);
        // The mapping from the first index still answers after all three failures.
        Assert.Equal("g/a.bundle", Agent.GetAssetMappingPath("g/a.json"));
    }

    /// <summary>
    /// Asks for the bundle by its own address and not for an asset in it. The Answer is filled in
    /// while later frames run.
    /// </summary>
    private static Answer PreDownload(string name)
    {
        var answer = new Answer();
        Agent.DownloadObjectRequest(name + FileExtension.abd, answer.Take);
        return answer;
    }
}
