/*
 * Checks the way of an asset from a packed bundle to a loaded object: the bundle format, the cache
 * on disk, the library that finds assets by path, and the reading of data assets and templates,
 * also ahead of need on another thread. Each test gets a world and a temporary folder of its own,
 * with this assembly's classes registered so that a file's $type can name them. The parses done
 * ahead are found by content through static members, so the classes that count or hold reads serve
 * one test each.
 */
using System.Text;
using System.Text.Json;

namespace Engine.Tests.Content;

public sealed class BundleTests : IDisposable
{
    /// <summary>
    /// The cache is told the time by its caller, so the tests set the age of a file exactly without
    /// waiting.
    /// </summary>
    private static readonly DateTime Now = new(2027, 1, 4, 0, 0, 0, DateTimeKind.Utc);

    private readonly World _world = new(TimeProvider.System);
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("jade-cache-");
    private readonly byte[] _bundle =
        BundleFile.Write([Entry("a/one.json", new string('1', 200)), Entry("a/two.png", "2")]);

    public BundleTests() => _world.Types.Register(typeof(BundleTests).Assembly);

    public void Dispose()
    {
        _world.Dispose();
        _folder.Delete(recursive: true);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void DamageIsNoticedOrHarmless(int seed)
    {
        // Damage may go unnoticed only if the entries read still have these paths and digests.
        var sound = BundleFile.Read(_bundle)!.Select(entry => (entry.Path, entry.Digest)).ToList();
        var random = new Random(seed);
        for (var sample = 0; sample < 1000; sample++)
        {
            var position = random.Next(_bundle.Length);
            byte[] damaged = [.. _bundle];
            // The mask runs from 1 to 255 and is never 0, so the byte really changes. The fixed
            // seeds make a failure repeat.
            damaged[position] ^= (byte)random.Next(1, 256);
            if (BundleFile.Read(damaged) is { } entries)
                Assert.Equal(sound, entries.Select(entry => (entry.Path, entry.Digest)));

            // A bundle cut short at any length, down to nothing, must be refused outright.
            Assert.Null(BundleFile.Read(_bundle[..position]));
        }
    }

    [Fact]
    public void TheCacheKeepsToItsFolderAndIgnoresThePort()
    {
        // The cache lies one folder below the one searched, so that a file that climbed a step out
        // of it would be found and its folder's name would not match.
        var cache = new BundleCache(Path.Combine(_folder.FullName, "cache"));
        cache.Store("http://host:1/x/../../../evil.bundle", 5, _bundle, Now);

        Assert.Equal("cache", Assert.Single(_folder.GetFiles("*", SearchOption.AllDirectories)).Directory!.Name);
        Assert.NotNull(cache.Load("http://host:2/x/../../../evil.bundle", 5, Now));
        Assert.Null(cache.Load("http://host:1/x/../../../evil.bundle", 6, Now));
    }

    [Fact]
    public void TheCacheDropsWhatWasUsedLongestAgo()
    {
        // Room for two bundles. The load on day 2 makes a newer than b, so storing c on day 3
        // drops b, and a and c fill the cache.
        var cache = new BundleCache(_folder.FullName) { Limit = 2 * _bundle.Length, Expiry = TimeSpan.FromDays(10) };
        cache.Store("a", 1, _bundle, Now);
        cache.Store("b", 1, _bundle, Now.AddDays(1));
        cache.Load("a", 1, Now.AddDays(2));
        cache.Store("c", 1, _bundle, Now.AddDays(3));
        Assert.Null(cache.Load("b", 1, Now.AddDays(3)));
        Assert.Equal(0, cache.FreeSpace);

        // On day 14, a was last used 12 days ago and c 11, both beyond the expiry of 10, so d is
        // left alone. The limit by itself would have dropped just one of them.
        cache.Store("d", 1, _bundle, Now.AddDays(14));
        Assert.Equal(_bundle.Length, cache.UsedSpace);
    }

    // The pictures of a kept bundle, downloaded or read from the cache, are read again from its file as they were, also
    // once the next version has replaced it; a file changed where it lies reads again as nothing, and what is packed
    // compressed is not read again at all.
    [Fact]
    public void APictureIsReadAgainFromItsBundlesFileAsItWasButNotOnceTheFileChangedWhereItLies()
    {
        // Random bytes hardly compress, and the fixed seed makes them the same in each run.
        var picture = new byte[5000];
        new Random(7).NextBytes(picture);
        var bundle = BundleFile.Write(
            [Entry("a/one.json", new string('1', 200)), new BundleEntry("a/big.png", picture), Entry("a/two.png", "2")]);
        var cache = new BundleCache(_folder.FullName);
        // From ties the entries read from memory to the file the cache has just written; Load
        // below gives entries tied to it already.
        var downloaded = BundleFile.From(cache.Store("a", 1, bundle, Now), BundleFile.Read(bundle))!;
        var cached = cache.Load("a", 1, Now)!;
        foreach (var entries in new[] { downloaded, cached })
        {
            Assert.Null(entries.Single(entry => entry.Path == "a/one.json").ReadingAgain());
            Assert.All(entries.Where(entry => entry.Format == AssetFormats.Texture),
                entry => Assert.Equal(entry.Bytes, entry.ReadingAgain()!()));
        }

        // Taken before version 2 replaces the file: the reader must still give the old picture
        // although the cache no longer finds version 1.
        var readingAgain = cached.Single(entry => entry.Path == "a/big.png").ReadingAgain()!;
        cache.Store("a", 2, _bundle, Now);
        Assert.Null(cache.Load("a", 1, Now));
        Assert.Equal(picture, readingAgain());

        var second = cache.Load("a", 2, Now)!.Single(entry => entry.Path == "a/two.png").ReadingAgain()!;
        // Overwrites the one file left with zeros of the same length, so that neither its name nor
        // its size tells of the change. The handle is closed before the picture is read again.
        using (var file = File.OpenHandle(Assert.Single(_folder.GetFiles()).FullName, FileMode.Open, FileAccess.Write))
            RandomAccess.Write(file, new byte[RandomAccess.GetLength(file)], 0);

        Assert.Null(second());
    }

    [Fact]
    public void ADataAssetIsFilledByFieldNameBeforeItsHookResolvesAReference()
    {
        // Provided to the world because Inn.OnLoad looks its motto up through
        // AssetLibrary.Current.
        var library = _world.Provide(new AssetLibrary(new BundleCache(_folder.FullName)));
        var dependency = library.Open([Entry("texts/motto.json", "Good luck")]);
        var bundle = library.Open([Entry("conf/inn.asset", $$"""
            {
              "Rooms": [{ "_day": "Friday" }, { "_day": 1 }],
              "$type": "{{typeof(Inn).FullName}}", // Comments are allowed, and the class name anywhere.
              "_mottoPath": "texts/motto",
            }
            """)]);

        // Asking for the wrong kind gives null and does not use the asset up: the next line still
        // takes it.
        Assert.Null(bundle.Take("inn", typeof(TextAsset)));
        var inn = Assert.IsType<Inn>(bundle.Take("inn", typeof(DataAsset)));
        // Both bundles are closed before the checks, so these show that an asset already taken,
        // and the text it refers to, outlive their bundles.
        dependency.Unload();
        bundle.Unload();

        // A day may be written by name or by number; 1 is Monday, as DayOfWeek starts with Sunday
        // at 0.
        Assert.Equal([DayOfWeek.Friday, DayOfWeek.Monday], inn.Rooms.Select(room => room.Day));
        Assert.Equal(("inn", "Good luck", false), (inn.Name, inn.Motto?.Text, inn.IsDestroyed));
        Assert.Null(library.Find<TextAsset>("texts/motto"));
    }

    [Fact]
    public void APathIsFoundInTheNewestOpenBundleThatHoldsItsKindThenBuiltIn()
    {
        var library = _world.Provide(new AssetLibrary(new BundleCache(_folder.FullName)));
        library.AddBuiltIn([Entry("texts/motto.json", "built in")]);
        var older = library.Open([Entry("texts/motto.json", "older")]);
        var newer = library.Open([Entry("texts/sign.json", "sign"), Entry("texts/motto.json", "newer")]);

        Assert.Equal("newer", library.Find<TextAsset>("texts/motto")?.Text);
        // The path alone is not enough: a text is not found as a template, nor under a path that
        // keeps its extension.
        Assert.Null(library.Find<Template>("texts/motto"));
        Assert.Null(library.Find<TextAsset>("texts/motto.json"));
        newer.Unload();
        Assert.Equal("older", library.Find<TextAsset>("texts/motto")?.Text);
        Assert.Null(library.Find<TextAsset>("texts/sign"));
        older.Unload();
        Assert.Equal("built in", library.Find<TextAsset>("texts/motto")?.Text);
    }

    /// <summary>
    /// Among the cases are a file that names no class, one that names it only in a nested object, a
    /// list in place of an object, and classes that exist but are no data assets. Each must end in
    /// a JsonException, whatever the cause.
    /// </summary>
    [Theory]
    [InlineData("""{"_mottoPath": ""}""")]
    [InlineData("""{"Rooms": [{ "$type": "Inn" }]}""")]
    [InlineData("""[{"$type": "Inn"}]""")]
    [InlineData("""{"$type": 5}""")]
    [InlineData("""{"$type": "System.Diagnostics.Process"}""")]
    [InlineData("""{"$type": "Engine.Node"}""")]
    [InlineData("""{"$type": "Inn", "_motoPath": ""}""")]
    [InlineData("""{"$type": "Inn", "Rooms": 3}""")]
    public void ADataAssetThatDoesNotFitIsRefused(string json) =>
        Assert.ThrowsAny<JsonException>(() => DataAssetFile.Read(Encoding.UTF8.GetBytes(json)));

    [Fact]
    public void PreparingClassesAheadLeavesTheirReadingAsItWasAndAClassThatCannotBeMadeToItsRead()
    {
        // Preparing must not throw for Unmakeable; its failure comes only from the read at the
        // end.
        DataAssetFile.Prepare([typeof(Unmakeable), typeof(Inn)]);

        var inn = Assert.IsType<Inn>(DataAssetFile.Read(Encoding.UTF8.GetBytes(
            $$"""{"$type": "{{typeof(Inn).FullName}}", "Rooms": [{ "_day": "Sunday" }]}""")));
        Assert.Equal(DayOfWeek.Sunday, Assert.Single(inn.Rooms).Day);
        Assert.ThrowsAny<Exception>(() => DataAssetFile.Read(Encoding.UTF8.GetBytes(
            $$"""{"$type": "{{typeof(Unmakeable).FullName}}"}""")));
    }

    // The built-in files are parsed beside while the client is still being made, before its world lists the classes.
    [Fact]
    public void AClassPreparedAheadIsReadBeforeTheWorldHasListedIt()
    {
        byte[] json = Encoding.UTF8.GetBytes($$"""{"$type": "{{typeof(Unlisted).FullName}}", "Rooms": 2}""");
        // A new world in which nothing was registered, so the first read fails and the second can
        // succeed only through Prepare.
        using var unlisting = new World(TimeProvider.System);
        Assert.ThrowsAny<JsonException>(() => DataAssetFile.Read(json));

        DataAssetFile.Prepare([typeof(Unlisted)]);

        Assert.Equal(2, Assert.IsType<Unlisted>(DataAssetFile.Read(json)).Rooms);
    }

    // The design tables' pack is opened twice before the login, and the texts read from the first were parsed again
    // beside the second for nobody.
    [Fact]
    public void ADataFileParsedBesideIsTakenOnceByALaterReadOfTheSameContentAndNotParsedBesideAgain()
    {
        byte[] json = Encoding.UTF8.GetBytes($$"""{"$type": "{{typeof(Counted).FullName}}", "Rooms": 3}""");
        new BundleEntry("conf/counted.asset", json).ParseBeside();
        Assert.True(InFlight.WaitUntilNone(TimeSpan.FromSeconds(30)), "The parse never ended.");
        Assert.Equal(1, Counted.Reads);

        // Another entry with the same content: the parse is found by the content's digest, not by
        // the entry that started it.
        var copy = new BundleEntry("conf/counted.asset", json);
        var first = copy.Parsed(DataAssetFile.Read);
        var opened = new BundleEntry("conf/counted.asset", json);
        opened.ParseBeside();
        // The content was already read once, so asking for a parse beside starts none and nothing
        // awaits a read.
        Assert.False(BundleEntry.AwaitsRead(opened.Digest));
        Assert.True(InFlight.WaitUntilNone(TimeSpan.FromSeconds(30)), "The parse never ended.");
        // Still 1: the read by copy took the finished parse, and opened started no second one. The
        // next read finds none left and parses for itself, which makes 2 and gives a separate
        // object.
        Assert.Equal(1, Counted.Reads);
        var second = opened.Parsed(DataAssetFile.Read);

        Assert.Equal((3, 3), (((Counted)first).Rooms, ((Counted)second).Rooms));
        Assert.NotSame(first, second);
        Assert.Equal(2, Counted.Reads);
    }

    // The text table was parsed a second time on the main thread while its parse beside was still running.
    [Fact]
    public async Task AReadThatComesWhileTheParseBesideRunsTakesThatParseRatherThanParsingAgain()
    {
        byte[] json = Encoding.UTF8.GetBytes($$"""{"$type": "{{typeof(Held).FullName}}"}""");
        new BundleEntry("conf/held.asset", json).ParseBeside();
        var cancel = TestContext.Current.CancellationToken;
        Assert.True(Held.Started.Wait(TimeSpan.FromSeconds(30), cancel), "The parse never began.");
        // The parse goes on only once the read has taken it, so the read comes while it runs.
        var entry = new BundleEntry("conf/held.asset", json);
        // Opens the gate even when the wait runs out, so that a failure is reported by the result
        // instead of leaving the parse and its reader stuck.
        var opening = Task.Run(
            () =>
            {
                bool taken = Arrivals.WaitFor(() => !BundleEntry.AwaitsRead(entry.Digest), TimeSpan.FromSeconds(30));
                Held.Gate.Set();
                return taken;
            },
            cancel);

        // Taken before the await, after which the test may go on on any thread, the parse's own among them.
        int reader = Environment.CurrentManagedThreadId;
        // Blocks until the parse on the other thread ends, which needs the gate that the task
        // above opens.
        var read = Assert.IsType<Held>(entry.Parsed(DataAssetFile.Read));
        Assert.True(await opening, "The read never took the parse.");

        // Had the read parsed for itself, OnRead would have noted this thread.
        Assert.NotEqual(reader, read.ReadOn);
        Assert.True(InFlight.WaitUntilNone(TimeSpan.FromSeconds(30)), "The parse never ended.");
    }

    [Fact]
    public void ALayoutParsedAheadIsTakenFromThatParseOnceAndABrokenOneFailsOnlyWhenItIsRead()
    {
        var library = _world.Provide(new AssetLibrary(new BundleCache(_folder.FullName)));
        byte[] box = new TemplateFile([new("Box", -1, true, [], [])]).Write();
        var ahead = new BundleEntry("ui/box.template", box);
        var broken = Entry("ui/broken.template", "{");
        ahead.ParseAhead();
        broken.ParseAhead();

        var parses = 0;
        // Counts the parses that fall to the reader: none while the one made ahead is there to
        // take, then one.
        TemplateFile Parse(byte[] bytes)
        {
            parses++;
            return TemplateFile.Read(bytes);
        }

        Assert.Equal("Box", ahead.Parsed(Parse).Nodes[0].Name);
        Assert.Equal(0, parses);
        ahead.Parsed(Parse);
        Assert.Equal(1, parses);

        var bundle = library.Open([new BundleEntry("ui/box.template", box), broken]);
        Assert.Equal("Box(Clone)", Assert.IsType<Template>(bundle.Take("box", typeof(Template))).Instantiate().Name);
        // The entry's ParseAhead did not throw; the error comes with the take and names the file.
        Assert.Contains(
            "broken.template", Assert.Throws<InvalidDataException>(() => bundle.Take("broken", null)).Message);
    }

    private static BundleEntry Entry(string path, string text) => new(path, Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Filled by name, even private and read-only fields and a list without a setter. Motto is kept
    /// out of the file and found in OnLoad, which relies on _mottoPath being filled by then.
    /// </summary>
    private sealed class Inn : DataAsset
    {
        private readonly string _mottoPath = "";

        public List<Room> Rooms { get; } = [];

        [field: NonSerialized]
        public TextAsset? Motto { get; private set; }

        protected override void OnLoad() => Motto = AssetLibrary.Current.Find<TextAsset>(_mottoPath);
    }

    /// <summary>
    /// Its only constructor needs an argument, so the reader cannot make one.
    /// </summary>
    private sealed class Unmakeable(int rooms) : DataAsset
    {
        public int Rooms { get; } = rooms;
    }

    /// <summary>
    /// For one test only: had another prepared it before, the refusal expected first there might
    /// not come.
    /// </summary>
    private sealed class Unlisted : DataAsset
    {
        public int Rooms { get; private set; }
    }

    private sealed class Counted : DataAsset
    {
        /// <summary>
        /// Shared by all instances and raised atomically, as a parse may run on another thread. The
        /// test expects exact totals, so no other may read this class.
        /// </summary>
        private static int _reads;

        public static int Reads => Volatile.Read(ref _reads);

        public int Rooms { get; private set; }

        protected override void OnRead() => Interlocked.Increment(ref _reads);
    }

    // The first read waits until it is let go.
    private sealed class Held : DataAsset
    {
        /// <summary>
        /// Static, because the test cannot reach the object while it is being parsed. Neither event
        /// is reset, so they serve a single test.
        /// </summary>
        public static readonly ManualResetEventSlim Started = new();
        public static readonly ManualResetEventSlim Gate = new();

        public int ReadOn { get; private set; }

        protected override void OnRead()
        {
            ReadOn = Environment.CurrentManagedThreadId;
            // A later read does not wait, so a reader that wrongly parsed for itself would finish
            // and be known by ReadOn.
            if (Started.IsSet)
                return;

            // Set before waiting: the test opens the gate only after it has seen this.
            Started.Set();
            Gate.Wait();
        }
    }

    private sealed class Room
    {
        private readonly DayOfWeek _day;

        public DayOfWeek Day => _day;
    }
}
