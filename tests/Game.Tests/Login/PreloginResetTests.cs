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

    // Begun in a frame, as prelogin begins it: a frame for each manager that it destroys, one more that finds none left,
    // and 0.1 s, which is six frames of 60 a second, also where each frame begins a little before its beat.
    [Theory]
    [InlineData(1 / 60.0)]
    [InlineData(0.0166)]
    public void The_reset_takes_a_frame_for_each_live_manager_and_then_a_tenth_of_a_second(double frame)
    {
        World.Provide<IApplication>(new FakeApplication());
        TestConfig.BeginLoad();
        RunUntil(() => !ConfigManager.Instance.IsLoading);
        _ = (PanelManager.Instance, SceneManager.Instance);
        int live = PreloginTeardown.Managers.Count(entry => World.Find(entry.Manager, includeInactive: true) != null);
        bool isDone = false;

        World.Post(() => Login.ResetAll(() => isDone = true));
        int frames = 0;
        while (!isDone && frames < 60)
        {
            Time.Advance(TimeSpan.FromSeconds(frame));
            World.Step();
            frames++;
        }

        Assert.Equal(live + 1 + 6, frames);
    }
}
