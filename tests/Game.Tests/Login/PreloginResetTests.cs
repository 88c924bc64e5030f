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
}
