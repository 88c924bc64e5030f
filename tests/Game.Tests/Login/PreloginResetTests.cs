using System.Collections;
using System.Text;

namespace Game.Tests.Login;

/// <summary>The first step of prelogin.</summary>
public sealed class PreloginResetTests : GameTest
{
    private readonly DirectoryInfo _cache = Directory.CreateTempSubdirectory("cache-");
    private readonly BundleCache _bundles;

    public PreloginResetTests()
    {
        _bundles = World.Provide(new AssetLibrary(new BundleCache(_cache.FullName))).Cache;
        File.WriteAllBytes(Path.Combine(_cache.FullName, "old.bundle"), [1, 2, 3]);
    }

    private static LoginManager Login => LoginManager.Instance;

    public override void Dispose()
    {
        _cache.Delete(recursive: true);
        base.Dispose();
    }

    // Failed tables raise the count; only from ten on is everything fetched anew.
    [Theory]
    [InlineData(0, 0, 3)]
    [InlineData(9, 9, 3)]
    [InlineData(10, 0, 0)]
    public void Many_failed_tables_clear_the_bundle_cache(int failures, int left, long cachedBytes)
    {
        ClientPrefs.AutoCleanCacheCount = failures;

        Login.ResetAll(() => { });

        Assert.Equal((left, cachedBytes), (ClientPrefs.AutoCleanCacheCount, _bundles.UsedSpace));
    }

    // A start over parsed all 80 design tables on the main thread: the record of what the last run had read lasted the
    // process, and a content once read is not parsed beside again.
    [Fact]
    public void A_start_over_parses_beside_again_what_the_last_run_read()
    {
        DataAssetFile.Prepare([typeof(Counted)]);
        byte[] json = Encoding.UTF8.GetBytes($$"""{"$type": "{{typeof(Counted).FullName}}"}""");
        _ = new BundleEntry("conf/counted.asset", json).Parsed(DataAssetFile.Read);
        var isTorn = false;
        IEnumerator TearDown()
        {
            yield return Login.DestroySingletons(keepData: false);
            isTorn = true;
        }

        Login.StartRoutine(TearDown());
        RunUntil(() => isTorn);
        new BundleEntry("conf/counted.asset", json).ParseBeside();

        Assert.True(InFlight.WaitUntilNone(Patience), "The parse never ended.");
        Assert.Equal(2, Counted.Reads);
    }

    private sealed class Counted : DataAsset
    {
        private static int _reads;

        public static int Reads => Volatile.Read(ref _reads);

        protected override void OnRead() => Interlocked.Increment(ref _reads);
    }
}
