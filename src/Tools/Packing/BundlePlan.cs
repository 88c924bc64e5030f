using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;
using Engine;
using Game.Core;

namespace Tools.Packing;

/// <summary>Decides which asset goes into which bundle, and writes the bundles and their index.</summary>
internal sealed partial class BundlePlan
{
    /// <summary>Where a client of this country and platform looks for bundles, below the patch root.</summary>
    public const string BundleFolder = "taiwan.android/";

    // Players see the index version at the end of the client's, so it is kept short.
    private const uint IndexVersions = 999_999;

    private readonly PackContext _context;
    private readonly HashSet<PackedAsset> _builtIn = new(ReferenceEqualityComparer.Instance);
    private readonly List<IGrouping<string, PackedAsset>> _bundles;

    /// <summary>Makes the plan, and reports to the context what stands in its way.</summary>
    public BundlePlan(PackContext context)
    {
        _context = context;
        var assets = context.Assets;
        foreach (var asset in assets)
            CheckAsset(asset);

        foreach (var asset in assets.Where(asset => asset.BuiltIn))
            BuildIn(asset);

        _bundles = [.. assets.Where(asset => !_builtIn.Contains(asset)).GroupBy(AddressOf)];
        _bundles.ForEach(CheckNames);
    }

    public byte[] WriteBuiltIn() => Zip(_builtIn);

    /// <summary>The files of the patch root by path. The index comes last, as it names the others.</summary>
    /// <param name="earlierRoot">An undamaged patch root. The bundles that it already holds are listed without bytes.</param>
    public List<(string Path, byte[]? Bytes)> WritePatch(string? earlierRoot)
    {
        var bundles = _bundles.AsParallel().AsOrdered().Select(bundle => WriteBundle(bundle, earlierRoot)).ToList();
        var infos = bundles.ToDictionary(bundle => bundle.Address, bundle => bundle.Info);
        return
        [
            .. bundles.Select(bundle => (BundleFolder + bundle.Address, bundle.Bytes)),
            .. _context.PatchFiles.Select(file => (file.Key, file.Value)),
            (BundleFolder + AssetBundlePath.HolderName + BundleFile.Extension, WriteIndex(infos)),
        ];
    }

    private static (string Address, AssetBundleInfo Info, byte[]? Bytes) WriteBundle(
        IGrouping<string, PackedAsset> bundle, string? earlierRoot)
    {
        byte[] comment = Encoding.ASCII.GetBytes(BundleFile.CommentFor(bundle.Select(asset => asset.Entry)));
        var earlier = earlierRoot is null ? null : new FileInfo(Path.Combine(earlierRoot, BundleFolder + bundle.Key));
        if (earlier is { Exists: true } && EndsWith(earlier, comment))
            return (bundle.Key, InfoOf(comment, (int)earlier.Length), null);

        byte[] bytes = Zip(bundle);
        return (bundle.Key, InfoOf(comment, bytes.Length), bytes);
    }

    private static bool EndsWith(FileInfo file, byte[] ending)
    {
        using var handle = File.OpenHandle(file.FullName);
        var tail = new byte[ending.Length];
        RandomAccess.Read(handle, tail, Math.Max(0, file.Length - tail.Length));
        return tail.AsSpan().SequenceEqual(ending);
    }

    private static string AddressOf(PackedAsset asset) =>
        (asset.Bundle ?? Path.ChangeExtension(asset.Path, null)).ToLowerInvariant() + BundleFile.Extension;

    private static byte[] Zip(IEnumerable<PackedAsset> assets) => BundleFile.Write(assets.Select(asset => asset.Entry));

    private static uint ChecksumOf(byte[] bytes) => BinaryPrimitives.ReadUInt32BigEndian(SHA256.HashData(bytes));

    // A version is taken from the content, so that it is the same on every machine and changes only with it.
    private static AssetBundleInfo InfoOf(byte[] comment, int size)
    {
        uint checksum = ChecksumOf(comment);
        return new AssetBundleInfo(1 + (int)(checksum % int.MaxValue), checksum, size);
    }

    [GeneratedRegex(@"^[\w-]+(/[\w-]+)*\.[a-z]+$")]
    private static partial Regex ValidPath { get; }

    private void CheckAsset(PackedAsset asset)
    {
        if (!ValidPath.IsMatch(asset.Path) || asset.Path.Contains("Assets"))
        {
            _context.Error(
                asset.Source,
                $"the path {asset.Path} must consist of letters, digits, _ and -, without the word \"Assets\"");
        }

        foreach (string reference in asset.References.Where(reference => _context.Find(reference) is null))
            _context.Error(asset.Source, $"there is no asset {reference}");
    }

    // The loader takes an asset out of its bundle by file name alone.
    private void CheckNames(IGrouping<string, PackedAsset> bundle)
    {
        foreach (var twin in bundle.GroupBy(asset => Path.GetFileName(asset.Path)).SelectMany(same => same.Skip(1)))
            _context.Error(twin.Source, $"{bundle.Key} already holds a file named like {twin.Path}");
    }

    private void BuildIn(PackedAsset asset)
    {
        if (!_builtIn.Add(asset))
            return;

        foreach (var needed in Referenced(asset))
            BuildIn(needed);
    }

    private IEnumerable<PackedAsset> Referenced(PackedAsset asset) =>
        asset.References.Select(_context.Find).OfType<PackedAsset>();

    private List<string> DependenciesOf(IGrouping<string, PackedAsset> bundle) =>
    [
        .. bundle.SelectMany(Referenced)
            .Where(asset => !_builtIn.Contains(asset))
            .Select(AddressOf)
            .Except([bundle.Key])
            .Order(StringComparer.Ordinal),
    ];

    private byte[] WriteIndex(Dictionary<string, AssetBundleInfo> infos)
    {
        var paths = _bundles.SelectMany(bundle => bundle).ToDictionary(asset => asset.Path, AddressOf);
        var dependencies = _bundles.Select(bundle => KeyValuePair.Create(bundle.Key, DependenciesOf(bundle)))
            .Where(pair => pair.Value.Count > 0)
            .ToDictionary();

        int version = 1 + (int)(ChecksumOf(Index(0)) % IndexVersions);
        string path = AssetBundlePath.HolderName + AssetFormats.Data.Extension;
        return BundleFile.Write([new BundleEntry(path, Index(version))]);

        byte[] Index(int number) =>
            DataAssetFile.Write(new AssetBundleHolder(number, _context.ScriptDigest, paths, dependencies, infos));
    }
}
