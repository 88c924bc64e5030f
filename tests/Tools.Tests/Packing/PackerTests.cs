/*
 * Runs the whole packer over small contents and checks the bundles, index, versions, progress and
 * errors that come out. Each test writes files or hands over made-up assets through Texts, packs
 * them by way of PackFolder, and then reads the index back with Index. A pack returns its errors
 * as a list, so an empty list stands for success.
 */
using Engine;
using Game;
using Game.Core;
using Tools.Art;
using Tools.Packing;

namespace Tools.Tests.Packing;

public sealed class PackerTests : IDisposable
{
    private readonly PackFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Packs with the same built-in importers as PackFolder.Pack, but records each progress report
    /// in the caller's list, in the order of the calls.
    /// </summary>
    private IReadOnlyList<string> PackTelling(List<(string, double)> told) =>
        new Packer(_folder.PathOf("content"), _folder.Output, _folder.PathOf("cache"))
        {
            Importers = [new DataImporter(), new ArtImporter()],
            Progress = (step, done) => told.Add((step, done)),
        }.Pack();

    [Fact]
    public void ReferencesBecomeDependenciesOrAreBuiltInWithTheirUser()
    {
        // Box is the only asset marked built in. It takes frame with it, and frame takes corner,
        // so these three leave the bundles. Shop's reference to frame then needs no bundle, its
        // reference to itself adds none, and goods alone leaves a dependency, on gui/common.
        Assert.Empty(_folder.Pack(new Texts(
            Text("gui/Box", "gui/frame") with { BuiltIn = true },
            Text("gui/frame", "gui/corner"),
            Text("gui/corner"),
            Text("gui/Shop", "gui/frame", "gui/goods", "gui/Shop"),
            Text("gui/goods") with { Bundle = "gui/common" })));

        var index = Index();
        Assert.Equal(
            ["gui/Box.json", "gui/corner.json", "gui/frame.json"],
            _folder.Output.OpenLibrary(_folder.PathOf("downloads")).BuiltInPaths);
        Assert.Equal(["gui/shop.bundle", "gui/common.bundle"], index.MappingPathSerializeDic.Values);
        Assert.Equal(["gui/common.bundle"], index.GetDependencyFile("gui/shop.bundle"));
    }

    [Fact]
    public void APackThatHasWorkToDoTellsEachStepAndAnUnchangedOneSaysNothing()
    {
        _folder.Write("art/a/steady.svg", Sheet("red", "red"));
        var told = new List<(string Step, double Done)>();

        Assert.Empty(PackTelling(told));
        Assert.Equal(
            ["importing the data", "importing the art", "checking", "writing the bundles", "done"],
            told.Select(step => step.Step));
        // Comparing the shares with their own sorted copy checks that progress does not run
        // backwards, while equal neighbours are allowed.
        Assert.Equal(told.Select(step => step.Done).Order(), told.Select(step => step.Done));
        Assert.Equal((0, 1), (told[0].Done, told[^1].Done));
        // The bar is 24 characters wide, so a half fills 12.
        Assert.Equal("pack [############............]  50%  checking", PackProgress.LineOf("checking", 0.5));

        told.Clear();
        Assert.Empty(PackTelling(told));
        Assert.Empty(told);
    }

    [Fact]
    public void OnlyWhatChangedIsDrawnAgainAndGetsANewVersion()
    {
        _folder.Write("art/a/steady.svg", Sheet("red", "red"));
        _folder.Write("art/a/changing.svg", Sheet("red", "blue"));
        _folder.Write("art/a/dropped.svg", Sheet("red", "red"));
        Assert.Empty(_folder.Pack());
        var before = Index();
        // Counted before the second pack, so that the files which that pack adds to the cache can
        // be told from the first one's.
        int cached = Directory.GetFiles(_folder.PathOf("cache")).Length;

        _folder.Write("art/a/changing.svg", Sheet("red", "green"));
        File.Delete(_folder.PathOf("content/art/a/dropped.svg"));
        Assert.Empty(_folder.Pack());
        var after = Index();

        Assert.Equal(VersionOf(before, "steady"), VersionOf(after, "steady"));
        Assert.NotEqual(VersionOf(before, "changing"), VersionOf(after, "changing"));
        Assert.NotEqual(before.GetVersion(), after.GetVersion());
        // The second pack has to remove the bundle of a deleted source, not just drop it from the
        // index.
        Assert.Throws<FileNotFoundException>(() => _folder.Bundle("gui/atlases/dropped"));

        // One sprite, its atlas, and the list of its sheet's pictures.
        Assert.Equal(cached + 3, Directory.GetFiles(_folder.PathOf("cache")).Length);

        static int VersionOf(AssetBundleHolder index, string atlas) =>
            index.GetAssetBundleInfo($"gui/atlases/{atlas}.bundle").Version;
    }

    [Fact]
    public async Task PacksAtOnceTakeTurnsAndAgreeWithOneFromNothing()
    {
        _folder.Write("art/a/sheet.svg", Sheet("red", "blue"));
        // The four packs share this importer, so its count of runs covers them together: one does
        // the import, and the three that waited for their turn find nothing to do.
        var importer = new Texts(Text("gui/a"));
        await Task.WhenAll(Enumerable.Range(0, 4).Select(_ => Task.Run(() => Assert.Empty(_folder.Pack(importer)))));
        Assert.Equal(1, importer.Runs);

        int version = Index().GetVersion();
        // With output and cache both gone, nothing of the earlier version is left to read, so an
        // equal version must come from the content itself.
        Directory.Delete(_folder.Output.PatchFolder, recursive: true);
        Directory.Delete(_folder.PathOf("cache"), recursive: true);
        Assert.Empty(_folder.Pack(importer));
        Assert.Equal(version, Index().GetVersion());
    }

    [Fact]
    public void BrokenReferencesAndPathsAreReported() =>
        Assert.Collection(
            _folder.Pack(new Texts(Text("gui/a", "gui/gone"), Text("../up"))),
            error => Assert.Contains("../up.json", error),
            error => Assert.Equal("gui/a:1: there is no asset gui/gone.json", error));

    [Fact]
    public void AnUnknownFieldOfADataAssetIsReportedWithItsLine()
    {
        // The misspelt field stands on the third line of the text, counted from 1, which is the
        // line that the report must give.
        _folder.Write("conf/a/index.json", "{\n\"$type\": \"AssetBundleHolder\",\n\"_verison\": 1 }");
        Assert.StartsWith("content/conf/a/index.json:3: ", Assert.Single(_folder.Pack()));
    }

    /// <summary>
    /// With two dollar signs only doubled braces are filled in here; {n} and {colour} reach the
    /// file as they stand, for the sheet's own loop. Two colours give symbols s1 and s2.
    /// </summary>
    private static string Sheet(params string[] colours) =>
        $$"""
        <svg><for n="1 2" colour="{{string.Join(' ', colours)}}">
          <symbol id="s{n}" viewBox="0 0 4 4"><circle r="4" fill="{colour}"/></symbol>
        </for></svg>
        """;

    /// <summary>
    /// The extension is added to the asset's path and references but not to its source location,
    /// which is why an error reads gui/a:1 and yet names gui/gone.json.
    /// </summary>
    private static PackedAsset Text(string path, params string[] references) =>
        new(path + ".json", [], new SourceLocation(path, 1))
        {
            References = [.. references.Select(other => other + ".json")],
        };

    /// <summary>
    /// The world is set up before the holder is read and disposed on return, so callers get just
    /// the holder. Assert.Single also checks that the index bundle has one entry.
    /// </summary>
    private AssetBundleHolder Index()
    {
        using var world = new World(TimeProvider.System);
        ClientFeatures.Install();
        ClientParts.AddTo(world);
        return (AssetBundleHolder)DataAssetFile.Read(Assert.Single(_folder.Bundle(AssetBundlePath.HolderName)).Bytes);
    }

    private sealed class Texts(params PackedAsset[] assets) : IImporter
    {
        public int Runs { get; private set; }

        public void Import(PackContext context)
        {
            Runs++;
            Array.ForEach(assets, context.Add);
        }
    }
}
