/*
 * Gives a test a temporary folder with its content, cache and output side by side, and runs the
 * packer over it. Write fills the content, Pack packs it, Bundle reads a result back, and Dispose
 * deletes the whole tree.
 */
using Engine;
using Tools.Art;
using Tools.Packing;

namespace Tools.Tests.Packing;

/// <summary>A content folder of a test's own, and the place that it is packed to.</summary>
public sealed class PackFolder : IDisposable
{
    private readonly DirectoryInfo _root = Directory.CreateTempSubdirectory("jade-pack-");

    public PackedContent Output => new(PathOf("output"));

    public string PathOf(string name) => Path.Combine(_root.FullName, name);

    public void Write(string path, string text)
    {
        string file = PathOf("content/" + path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }

    /// <summary>
    /// Each call makes a new Packer, but the cache and output stay on disk, so a second call in one
    /// test packs incrementally.
    /// </summary>
    public IReadOnlyList<string> Pack(params IImporter[] more) =>
        new Packer(PathOf("content"), Output, PathOf("cache"))
        {
            Importers = [new DataImporter(), new ArtImporter(), .. more],
        }.Pack();

    /// <summary>The files of a packed bundle.</summary>
    public IReadOnlyList<BundleEntry> Bundle(string name) =>
        BundleFile.Read(File.ReadAllBytes(Path.Combine(Output.PatchFolder, BundlePlan.BundleFolder, name + ".bundle")))!;

    public void Dispose() => _root.Delete(recursive: true);
}
