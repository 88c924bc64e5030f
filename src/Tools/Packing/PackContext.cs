using System.Collections.Concurrent;
using Engine;

namespace Tools.Packing;

/// <summary>What importers read from and write to during one run of the packer. Usable from any thread.</summary>
public sealed class PackContext(string contentFolder, PackCache cache)
{
    private readonly ConcurrentDictionary<string, PackedAsset> _assets = [];
    private readonly ConcurrentDictionary<string, byte[]> _patchFiles = [];
    private readonly ConcurrentQueue<ContentException> _errors = [];
    private readonly ConcurrentDictionary<string, SourceFile> _generated = [];

    /// <summary>Where the sources that importers write for later importers are kept.</summary>
    private string GeneratedFolder => Path.Combine(cache.Folder, "generated");

    public string ContentFolder { get; } = contentFolder;

    /// <summary>The assets added so far, ordered by path.</summary>
    public IReadOnlyList<PackedAsset> Assets => [.. _assets.Values.OrderBy(asset => asset.Path, StringComparer.Ordinal)];

    public IReadOnlyDictionary<string, byte[]> PatchFiles => _patchFiles;

    /// <summary>The digest of the script packages' version list, which the bundle index carries.</summary>
    public string ScriptDigest { get; set; } = "";

    /// <summary>The mistakes found so far, as "file:line: problem", each once.</summary>
    public IReadOnlyList<string> Errors =>
    [
        .. _errors.OrderBy(error => error.Location.File, StringComparer.Ordinal)
            .ThenBy(error => error.Location.Line)
            .ThenBy(error => error.Message, StringComparer.Ordinal)
            .Select(error => error.Message)
            .Distinct(),
    ];

    /// <summary>The matching files at any depth under a folder of the content, ordered by path.</summary>
    public IReadOnlyList<SourceFile> Sources(string folder, string pattern)
    {
        string root = Path.Combine(ContentFolder, folder);
        var written = Directory.Exists(root)
            ? Directory.EnumerateFiles(root, pattern, SearchOption.AllDirectories)
                .Select(file => new SourceFile(ContentFolder, Path.GetRelativePath(ContentFolder, file).Replace('\\', '/')))
            : [];
        var made = _generated.Values.Where(file => file.RelativePath.StartsWith(folder + "/", StringComparison.Ordinal)
            && System.IO.Enumeration.FileSystemName.MatchesSimpleExpression(pattern, Path.GetFileName(file.RelativePath)));
        return [.. written.Concat(made).OrderBy(file => file.RelativePath, StringComparer.Ordinal)];
    }

    /// <summary>
    /// Adds a source that an importer made from another, such as a layout of a generated model, for the importers
    /// after it; it is written under the pack cache, where its line numbers can be looked up.
    /// </summary>
    public void AddSource(string relativePath, string text)
    {
        var file = new SourceFile(GeneratedFolder, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(file.Path)!);
        if (!File.Exists(file.Path) || File.ReadAllText(file.Path) != text)
            AtomicFile.Write(file.Path, System.Text.Encoding.UTF8.GetBytes(text));
        if (!_generated.TryAdd(relativePath, file))
            Error(file.At(), $"{relativePath} is made twice.");
    }

    /// <summary>Works on the items in parallel. A <see cref="ContentException"/> costs its own item only.</summary>
    public void ForEach<T>(IEnumerable<T> items, Action<T> work) =>
        Parallel.ForEach(
            Partitioner.Create(items, EnumerablePartitionerOptions.NoBuffering),
            new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount },
            item => Try(() => work(item)));

    /// <summary>Does the work, and records a <see cref="ContentException"/> instead of passing it on.</summary>
    public void Try(Action work)
    {
        try
        {
            work();
        }
        catch (ContentException error)
        {
            _errors.Enqueue(error);
        }
    }

    public void Error(SourceLocation location, string problem) =>
        _errors.Enqueue(new ContentException(location, problem));

    /// <summary>
    /// The result of an earlier run with the same key, else that of <paramref name="make"/>. The key must hold all
    /// that the result depends on, with a revision number for the code that makes it.
    /// </summary>
    public byte[] Cached(string key, Func<byte[]> make) => cache.GetOrAdd(key, make);

    public bool IsCached(string key) => cache.Has(key);

    /// <summary>A result that is known to be cached.</summary>
    public byte[] FromCache(string key) => cache.Get(key);

    public void Add(PackedAsset asset)
    {
        if (!_assets.TryAdd(asset.Path, asset))
            Error(asset.Source, $"{asset.Path} is also made by {_assets[asset.Path].Source}");
    }

    /// <summary>The asset added under that path, with its extension; null when there is none.</summary>
    public PackedAsset? Find(string path) => _assets.GetValueOrDefault(path);

    /// <summary>Adds a file that is served as it is, at that path below the patch root.</summary>
    public void AddPatchFile(string path, byte[] bytes) => _patchFiles[path] = bytes;

    /// <summary>Gives the world a library with the assets added so far, to check them with the real loaders.</summary>
    public AssetLibrary OpenLibrary()
    {
        var library = new AssetLibrary(new BundleCache(Path.Combine(Path.GetTempPath(), "unused-cache")));
        library.AddBuiltIn([.. Assets.Select(asset => asset.Entry)]);
        return World.Current.Provide(library);
    }
}
