/*
 * Packs the real content once, then takes a client through its whole start-up twice and compares
 * the requests it made. Each Run starts a new house and a new world, while the pack's output, the
 * downloads folder, the fake clock and the journal carry over. Run fetches the holder, sorts and
 * downloads the bundles, then loads the tables and each asset in turn. Finish and RunUntil drive
 * the world step by step, as nothing else moves its time.
 */
using System.Collections.Concurrent;
using Engine;
using Game;
using Game.Core;
using Game.Form;
using Game.Project.Manager;
using House;
using Microsoft.Extensions.Time.Testing;
using Tools.Packing;

namespace Tools.Tests.Packing;

/// <summary>The project's own content, packed, served by the house and loaded by the client over loopback.</summary>
public sealed class DownloadTests : IDisposable
{
    // Every table of the catalogue; features add their own.
    private static int TableCount => TableSources.ProjectTables.Packed.Count;

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    private readonly PackFolder _folder = new();
    private readonly FakeTimeProvider _time = new();
    private readonly ConcurrentQueue<JournalEntry> _journal = [];

    /// <summary>
    /// The event is static, so Dispose must take the handler off again or it would go on collecting
    /// entries from later tests.
    /// </summary>
    public DownloadTests() => Journal.Written += _journal.Enqueue;

    public void Dispose()
    {
        Journal.Written -= _journal.Enqueue;
        _folder.Dispose();
    }

    [Fact]
    public async Task EverythingLoadsAndASecondRunFetchesNoBundle()
    {
        Assert.Empty(new Packer(Checkout.ContentFolder, _folder.Output, Checkout.PackCacheFolder).Pack());

        var (bundles, firstRun) = await Run();
        // Distinct and Order allow for repeated requests and for any order of arrival.
        Assert.Equal(bundles.Append(AssetBundlePath.HolderName + FileExtension.abd).Order(), firstRun.Distinct().Order());

        // The house comes back on another port.
        var (_, secondRun) = await Run();
        // Exactly one request, with no Distinct: the bundles must come from the downloads folder
        // although the host's port has changed.
        Assert.Equal([AssetBundlePath.HolderName + FileExtension.abd], secondRun);
        Assert.DoesNotContain(_journal, entry => entry.IsFailure);
    }

    private async Task<(List<string> Bundles, List<string> Requested)> Run()
    {
        await using var house = await HouseServer.StartAsync(new HouseOptions
        {
            DataFolder = _folder.PathOf("house"),
            PatchFolder = _folder.Output.PatchFolder,
            WebPort = 0,
            GamePort = 0,
        });

        using var world = new World(_time);
        world.Types.Register(typeof(Widgets.Widget).Assembly);
        ClientFeatures.Install();
        ClientParts.AddTo(world);
        // Both runs open the same downloads folder, which is how the second finds the first one's
        // bundles.
        world.Provide(_folder.Output.OpenLibrary(_folder.PathOf("downloads")));
        world.Provide<ITextSource>(new LayoutTexts());
        StaticState.Reset();
        DebugTracer.EnableKey(DebugTracer.KEY_ERROR);

        string host = $"{house.Origin}/patch/{BundlePlan.BundleFolder}";
        var recorder = new Recorder();
        // The recorder and the host must be in place before the first download below.
        world.Provide(new WebTransport(recorder));
        AssetBundlePath.Host = host;

        Finish(done => AssetsAgent.Instance.DownLoadAssetBundleHolder((_, _) => done()));
        Finish(ABDownloadManager.Instance.ABDownloadSplitSort);
        Finish(done => ABDownloadManager.Instance.DownloadSplitAB("platformlobby", done));
        LoadTables();
        LoadEveryAsset();
        // Cutting off the host leaves names that can be compared between runs on different ports.
        return (AssetsAgent.Instance.GetAllDownloadObjectAddress(), [.. recorder.Urls.Select(url => url[host.Length..])]);
    }

    private void LoadTables()
    {
        var tables = DesignTableManager.Instance;
        tables.PreloadAllDesignTable();
        RunUntil(() => tables.Ready);
        Assert.Equal(TableCount, DesignUtil.ScanGameDesignTableAttributes().Keys.Count(tables.CheckDesignFileLoaded));
    }

    // One at a time, so that no asset gets by on a bundle that another has opened.
    private void LoadEveryAsset()
    {
        foreach (string path in AssetsAgent.Instance.GetAllDownloadObjectOriginalAddress())
        {
            // An unknown extension makes Of return null and stops the test here.
            var uri = new AssetUri(
                path[..path.LastIndexOf('/')], Path.GetFileNameWithoutExtension(path), AssetFormats.Of(path)!.Kind);
            // Calling done first ends the wait even if the assertion then throws.
            Finish(done => AssetsManager.Instance.GetObject(uri, (_, error, _) =>
            {
                done();
                Assert.Null(error);
            }));
        }
    }

    /// <summary>
    /// If the callback comes at once, RunUntil takes no step at all.
    /// </summary>
    private void Finish(Action<Action> start)
    {
        bool isDone = false;
        start(() => isDone = true);
        RunUntil(() => isDone);
    }

    private void RunUntil(Func<bool> condition)
    {
        // Background work is waited for before the fake clock moves on, so its results are there
        // when Step runs at the end of each round.
        for (double deadline = Clock.Real + Patience.TotalSeconds; !condition(); World.Current.Step())
        {
            Assert.True(Clock.Real < deadline, "The load never ended.");
            Assert.True(InFlight.WaitUntilNone(Patience), "Background work never ended.");
            _time.Advance(TimeSpan.FromSeconds(Clock.FixedStep));
        }
    }

    /// <summary>
    /// Goes without a proxy, so that loopback requests reach the house directly.
    /// </summary>
    private sealed class Recorder() : DelegatingHandler(new SocketsHttpHandler { UseProxy = false })
    {
        public ConcurrentQueue<string> Urls { get; } = [];

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellation)
        {
            // Only the part up to the path is kept, so a query string cannot upset the comparison.
            Urls.Enqueue(request.RequestUri!.GetLeftPart(UriPartial.Path));
            return base.SendAsync(request, cancellation);
        }
    }
}
