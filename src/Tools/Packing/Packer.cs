using System.Reflection;
using Engine;
using Game;
using Game.Core;
using Tools.Art;
using Tools.Layouts;
using Tools.Models;
using Tools.Scripts;
using Tools.Sounds;
using Tools.Tables;

namespace Tools.Packing;

/// <summary>
/// Turns the content folder into the built-in resources and the patch root. Importers work in a world of the packer's
/// own, so pack before opening another.
/// </summary>
public sealed class Packer(string contentFolder, PackedContent output, string cacheFolder)
{
    /// <summary>Later importers may look at what earlier ones made.</summary>
    public IReadOnlyList<IImporter> Importers { get; init; } =
    [
        new DataImporter(),
        new TableImporter(),
        new ArtImporter(),
        new SoundImporter(),
        new PageImporter(),
        new ModelImporter(),
        new LayoutImporter(),
        new BinderImporter(),
        new ScriptImporter(),
    ];

    /// <summary>Told of each step of a pack that has work to do: what it is doing, and how far along it is, 0 to 1.</summary>
    public Action<string, double>? Progress { get; init; }

    private string StampFile => Path.Combine(output.Folder, "stamp");

    /// <summary>The packer of the checkout that this program was built in.</summary>
    public static Packer ForCheckout(Action<string, double>? progress = null) =>
        new(Checkout.ContentFolder, PackedContent.Locate(), Checkout.PackCacheFolder) { Progress = progress };

    /// <summary>Brings the output up to date. With any mistake, which it returns, the output stays as it was.</summary>
    public IReadOnlyList<string> Pack()
    {
        using var turn = new FolderLock(output.Folder);
        string inputs = PackCache.Digest(DescribeInputs());
        string[] stamp = File.Exists(StampFile) ? File.ReadAllLines(StampFile) : [];
        bool isUntouched = stamp is [_, var outputs] && outputs == DigestOutputs();
        if (isUntouched && stamp[0] == inputs)
            return [];

        var context = new PackContext(contentFolder, new PackCache(cacheFolder));
        if (Plan(context) is not { } plan)
            return context.Errors;

        Progress?.Invoke("writing the bundles", (double)StepCount / (StepCount + 1));
        Write(plan, isUntouched);
        File.WriteAllLines(StampFile, [inputs, DigestOutputs()]);
        Progress?.Invoke("done", 1);
        return [];
    }

    /// <summary>Finds the mistakes without writing the output.</summary>
    public IReadOnlyList<string> Lint()
    {
        var context = new PackContext(contentFolder, new PackCache(cacheFolder));
        Plan(context);
        return context.Errors;
    }

    private static string DescribeFiles(string folder) =>
        !Directory.Exists(folder)
            ? ""
            : string.Concat(new DirectoryInfo(folder).EnumerateFiles("*", SearchOption.AllDirectories)
                .Select(Describe)
                .Order(StringComparer.Ordinal));

    private static string Describe(FileInfo file) =>
        file.Exists ? $"{file.FullName} {file.Length} {file.LastWriteTimeUtc.Ticks}\n" : "";

    private static void WriteIfChanged(string file, byte[] bytes)
    {
        if (!File.Exists(file) || !bytes.AsSpan().SequenceEqual(File.ReadAllBytes(file)))
            AtomicFile.Write(file, bytes);
    }

    // Each importer's import, the checks, and the writing.
    private int StepCount => Importers.Count + 1;

    // Each stage needs the one before to be whole; going on would bury a mistake under its consequences.
    private BundlePlan? Plan(PackContext context)
    {
        using var world = new World(TimeProvider.System);
        world.Types.Register(Assembly.Load("Widgets"));
        ClientFeatures.Install();
        ClientParts.AddTo(world);
        for (int step = 0; step < Importers.Count; step++)
        {
            var importer = Importers[step];
            Progress?.Invoke($"importing the {NameOf(importer)}", (double)step / (StepCount + 1));
            context.Try(() => importer.Import(context));
            if (context.Errors.Count > 0)
                return null;
        }

        Progress?.Invoke("checking", (double)Importers.Count / (StepCount + 1));
        var plan = new BundlePlan(context);
        if (context.Errors.Count > 0)
            return null;

        foreach (var importer in Importers)
            context.Try(() => importer.Check(context));

        return context.Errors.Count > 0 ? null : plan;
    }

    // "ArtImporter" imports the art.
    private static string NameOf(IImporter importer) =>
        importer.GetType().Name.Replace("Importer", "").ToLowerInvariant() switch
        {
            "data" => "data",
            "art" => "art",
            var kind => $"{kind}s",
        };

    private void Write(BundlePlan plan, bool isUntouched)
    {
        WriteIfChanged(output.BuiltInFile, plan.WriteBuiltIn());
        var written = new HashSet<string>();
        foreach (var (path, bytes) in plan.WritePatch(isUntouched ? output.PatchFolder : null))
        {
            string file = Path.GetFullPath(Path.Combine(output.PatchFolder, path));
            written.Add(file);
            if (bytes is not null)
                WriteIfChanged(file, bytes);
        }

        string[] present = Directory.GetFiles(Path.GetFullPath(output.PatchFolder), "*", SearchOption.AllDirectories);
        foreach (string stale in present.Except(written))
            File.Delete(stale);
    }

    // Sources are checked against the code, so the code is an input too.
    private string DescribeInputs()
    {
        string[] projects = ["Engine", "Widgets", "Framework", "Game", "Tools"];
        var builds = projects.Select(name => Assembly.Load(name).ManifestModule.ModuleVersionId);
        return string.Join(' ', builds) + DescribeFiles(contentFolder);
    }

    private string DigestOutputs() =>
        PackCache.Digest(Describe(new FileInfo(output.BuiltInFile)) + DescribeFiles(output.PatchFolder));
}
