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
        var ahead = Interlocked.Exchange(ref _builtInAhead, null);
        library.AddBuiltIn(ahead?.GetAwaiter().GetResult() ?? Read(BuiltInFile));
        return library;
    }

    /// <summary>Starts reading the built-in resources, for the next library that is opened to take.</summary>
    public void ReadAhead() => _builtInAhead ??= Task.Run(() => Read(BuiltInFile));

    /// <summary>A library in which every packed asset counts as built in, for tools that run without a server.</summary>
    /// <inheritdoc cref="OpenLibrary" path="/exception"/>
    public AssetLibrary OpenEverything()
    {
        var library = OpenLibrary(Path.Combine(Folder, "unused-cache"));
        string[] files = Directory.GetFiles(PatchFolder, "*" + BundleFile.Extension, SearchOption.AllDirectories);
        library.AddBuiltIn([.. files.Order(StringComparer.Ordinal).AsParallel().AsOrdered().SelectMany(Read)]);
        return library;
    }

    private static IReadOnlyList<BundleEntry> Read(string file) =>
        (File.Exists(file) ? BundleFile.Read(File.ReadAllBytes(file)) : null)
        ?? throw new IOException($"{file} is missing or damaged: pack the content.");
}
