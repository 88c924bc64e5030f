using System.Security.Cryptography;

namespace Engine;

/// <summary>The folder that the packer writes: the built-in resources, and the patch root that a server offers.</summary>
public sealed class PackedContent(string folder)
{
    private Task<IReadOnlyList<BundleEntry>>? _builtInAhead;

    public string Folder { get; } = folder;

    public string BuiltInFile => Path.Combine(Folder, "builtin" + BundleFile.Extension);

    public string PatchFolder => Path.Combine(Folder, "patch");

    /// <summary>"content" beside the program, or "artifacts/content" of the checkout that it was built in.</summary>
    public static PackedContent Locate()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (folder.Name == "artifacts")
                return new PackedContent(Path.Combine(folder.FullName, "content"));
        }

        return new PackedContent(Path.Combine(AppContext.BaseDirectory, "content"));
    }

    /// <summary>The library of a client: the built-in resources, and a cache for what it downloads.</summary>
    /// <exception cref="IOException">The content has not been packed, or is damaged.</exception>
    public AssetLibrary OpenLibrary(string cacheFolder)
    {
        var library = new AssetLibrary(new BundleCache(cacheFolder));
        library.AddBuiltIn(ReadBuiltIn());
        return library;
    }

    /// <summary>
    /// Starts reading the built-in resources, for the next library that is opened to take, and then parsing those that
    /// can be parsed ahead, such as the first scenes' layouts and the configurations, which the first frames would
    /// otherwise parse themselves.
    /// </summary>
    /// <param name="lookups">
    /// What the layouts' preparing looks up in (<see cref="TypeCatalog.Prepare"/>), which their parse waits for.
    /// </param>
    /// <param name="first">The paths, without extensions, parsed and prepared before the others.</param>
    public void ReadAhead(Task? lookups = null, IReadOnlyCollection<string>? first = null)
    {
        if (_builtInAhead != null)
            return;

        // The entries' digests' first use loads the system's cryptography, which took the reading 7-11 ms of its
        // thread's processor time: it is loaded beside the file's opening.
        _ = Task.Run(static () => SHA256.HashData([]));
        var reading = Task.Run(() => Read(BuiltInFile));
        _builtInAhead = reading;

        // Beside the library's opening, which does not wait for it: a read that comes first parses for itself.
        _ = reading.ContinueWith(
            static read =>
            {
                foreach (var entry in read.GetAwaiter().GetResult().Where(entry => entry.Format?.ParsesBeside == true))
                    entry.ParseBeside();
            },
            CancellationToken.None,
            TaskContinuationOptions.OnlyOnRanToCompletion,
            TaskScheduler.Default);

        // The layouts are prepared one at a time in the order in which they are parsed, and the first scene's came
        // after twenty others: the first frame, which had taken it before its turn, looked its classes up itself.
        _ = Task.WhenAll(reading, lookups ?? Task.CompletedTask).ContinueWith(
            _ =>
            {
                if (!reading.IsCompletedSuccessfully)
                    return;

                var ahead = reading.GetAwaiter().GetResult().Where(entry => entry.Format?.IsParsedAhead == true);
                foreach (var entry in first is null ? ahead : ahead.OrderBy(entry => !first.Contains(entry.Stem)))
                    entry.ParseAhead();
            },
            CancellationToken.None,
            TaskContinuationOptions.None,
            TaskScheduler.Default);
    }

    /// <summary>A library in which every packed asset counts as built in, for tools that run without a server.</summary>
    /// <inheritdoc cref="OpenLibrary" path="/exception"/>
    public AssetLibrary OpenEverything() => OpenEverything(ReadEverything());

    /// <summary>
    /// A library on files read before by <see cref="ReadEverything"/>: the files hold nothing of a world, so one reading
    /// serves every library that a process opens on unchanged content.
    /// </summary>
    public AssetLibrary OpenEverything(IReadOnlyList<IReadOnlyList<BundleEntry>> everything)
    {
        var library = new AssetLibrary(new BundleCache(Path.Combine(Folder, "unused-cache")));
        foreach (var bundle in everything)
            library.AddBuiltIn(bundle);

        return library;
    }

    /// <summary>Every packed file: the built-in resources, then those of the patch root as one bundle.</summary>
    /// <inheritdoc cref="OpenLibrary" path="/exception"/>
    public IReadOnlyList<IReadOnlyList<BundleEntry>> ReadEverything()
    {
        string[] files = Directory.GetFiles(PatchFolder, "*" + BundleFile.Extension, SearchOption.AllDirectories);
        return [ReadBuiltIn(), [.. files.Order(StringComparer.Ordinal).AsParallel().AsOrdered().SelectMany(Read)]];
    }

    private IReadOnlyList<BundleEntry> ReadBuiltIn() =>
        Interlocked.Exchange(ref _builtInAhead, null)?.GetAwaiter().GetResult() ?? Read(BuiltInFile);

    // Unpacked from the file itself, each entry read into its own array: read whole first, the built-in file's 8.2 MB
    // took the reading 10 ms of its thread's processor time before its entries were copied out of them. The file is
    // held open for the pictures to be read again from.
    private static IReadOnlyList<BundleEntry> Read(string file) =>
        (BundleSource.Open(file) is { } source ? BundleFile.Read(source) : null)
        ?? throw new IOException($"{file} is missing or damaged: pack the content.");
}
