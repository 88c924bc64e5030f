/*
 * Gives each test a fake host and a temporary cache folder, wired into the world before the test
 * body runs. A test adds files to Host, calls Publish so that the new index is fetched, and then
 * loads assets. Load sends a request and runs the game until the callback has answered, and Answer
 * records what that callback was told.
 */
namespace Game.Tests.Assets;

/// <summary>The base of tests that load from a <see cref="FakePatchHost"/> through a real cache on disk.</summary>
public abstract class PatchHostTest : GameTest
{
    protected PatchHostTest()
    {
        // Host and CacheFolder come from initialisers, which run before this body, so both are
        // ready here.
        World.Provide(new WebTransport(Host));
        World.Provide(new AssetLibrary(new BundleCache(CacheFolder.FullName)));
        AssetBundlePath.Host = FakePatchHost.Root;
    }

    protected static AssetsAgent Agent => AssetsAgent.Instance;

    protected static AssetsManager Manager => AssetsManager.Instance;

    protected FakePatchHost Host { get; } = new();

    protected DirectoryInfo CacheFolder { get; } = Directory.CreateTempSubdirectory("jade-cache-");

    public override void Dispose()
    {
        base.Dispose();
        // Requests still in flight may use the cache folder, so they must end before it is
        // deleted.
        InFlight.WaitUntilNone(Patience);
        CacheFolder.Delete(recursive: true);
    }

    /// <summary>
    /// Splits at the last slash, so "gui/a" gives "gui" and "a"; a path without a slash throws.
    /// </summary>
    protected static AssetUri TextAt(string path) =>
        new(path[..path.LastIndexOf('/')], path[(path.LastIndexOf('/') + 1)..], typeof(TextAsset));

    protected static Answer Request(string path)
    {
        var answer = new Answer();
        Manager.GetObject(TextAt(path), answer.Take);
        return answer;
    }

    protected Answer Load(string path) => Await(Request(path));

    protected Answer Await(Answer answer)
    {
        RunUntil(() => answer.Count > 0);
        return answer;
    }

    protected void Publish(int version = 1)
    {
        Host.Publish(version);
        Assert.Null(FetchIndex());
    }

    protected AssetException? FetchIndex()
    {
        var answer = new Answer();
        Agent.DownLoadAssetBundleHolder((_, error) => answer.Take(null, error, []));
        return Await(answer).Error;
    }

    protected void Skip(double seconds)
    {
        Time.Advance(TimeSpan.FromSeconds(seconds));
        World.Step();
    }

    /// <summary>What a callback was told.</summary>
    protected sealed class Answer
    {
        public int Count { get; private set; }

        public object? Result { get; private set; }

        public AssetException? Error { get; private set; }

        /// <summary>
        /// A failed load has a null result, so the type check fails the test right here.
        /// </summary>
        public AssetData Data => Assert.IsType<AssetData>(Result);

        public string Text => Assert.IsType<TextAsset>(Data.Asset).Text;

        public void Take(object? result, AssetException? error, object?[] args) =>
            (Count, Result, Error) = (Count + 1, result, error);
    }
}
