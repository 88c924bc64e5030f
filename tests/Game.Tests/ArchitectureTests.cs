/*
 * Reads the program's own sources and assemblies and fails when their layering is broken. One test
 * looks at assembly references, one at the words in the framework's source, one resolves names
 * with a Roslyn compilation, and one lists folders. They find the sources through Root and tell
 * feature and area from a file's place in the path. SharedScreens and HalfShapes hold the
 * permitted exceptions with their reasons. The source tests gather their findings as text and hand
 * them to Report, which shows them together.
 */
using System.Reflection;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Game.Tests;

/// <summary>
/// The client's floors: the framework names no feature, a feature reaches another's screens only where the game asks
/// for it, and every feature has the same shape.
/// </summary>
public sealed class ArchitectureTests
{
    /// <summary>
    /// These two are folder names, compared exactly with parts of paths, so renaming a folder means
    /// changing them too.
    /// </summary>
    private const string Model = "Model";
    private const string Screens = "Screens";

    // Another feature's screens that any feature may open, and why.
    private static readonly (string[] Types, string Why)[] SharedScreens =
    [
        (["PanelTitleBar", "HeadedSubScene", "PanelTitle"], "every lobby shows the title bar, and every full-screen page the header"),
        (["ButtonPress", "UIBtn"], "the title bar's buttons are the game's buttons"),
        (["SubSceneStore", "SubSceneItem", "SubSceneLuckyDeposit", "SubScenePrepaidPromotion", "SubSceneBankruptcy"],
            "every lobby opens the shop, the backpack, the offers and the relief"),
        (["MonthlyCard", "UiItemSlot", "UiLobbyBankruptcyProtect"],
            "the games offer the monthly card and the relief, and show what they give as commerce's items"),
        (["SubSceneConfig"], "every lobby opens the settings"),
        (["SubSceneEvaluation"], "the mahjong lobby asks for a rating"),
        (["SubSceneDailyReward", "SubSceneMission", "SubSceneEvents", "SubSceneVipCertificate", "UiLobbyDailyMission"],
            "the lobbies greet with the calendar, the certificate and the events, and hold the day's missions"),
        (["SubSceneActivities"], "the lobbies hold the activity board that the event centre leads to"),
        (["PanelLobby"], "the mahjong lobby's drawer of missions leaves its badge right"),
        (["SubSceneRanking", "PanelRanking", "SubScenePlayerInfo"],
            "every lobby opens the rankings and the profile, and each game's lobby offers its own rankings"),
        (["UiChatMessage", "UiLobbyCertificate", "UiMarquee"], "the lobbies and the bar carry the chat, certificates and news"),
        (["SubSceneFriend", "SubSceneMail"], "every lobby opens the friends and the mail"),
        (["BackpackRoom"], "wherever a reward is claimed, the backpack's expansion ends in the same message"),
        (["UiPhotoItempopup"], "the score race's exchange shows its prize beside the companion, as the studio would"),
    ];

    // Features that have no folder of one kind, and why.
    private static readonly (string Feature, string Missing, string Why)[] HalfShapes =
    [
        ("Settings", Model, "what it sets are the framework's preferences"),
        ("Slots", Screens, "the machines' screens are scripts"),
        ("Developer", Model, "its tools try the framework's SDK, which holds their state"),
    ];

    private static readonly string[] UpperProjects = ["Game", "House", "Desktop", "Tools"];

    private static readonly string Root = FindRoot();
    /// <summary>
    /// Static fields are set in the order they are written, so this must stand above
    /// ImplicitUsings, which parses with it. All trees of one compilation need the same language
    /// version.
    /// </summary>
    private static readonly CSharpParseOptions Preview = new(LanguageVersion.Preview);

    [Fact]
    public void The_framework_references_no_project_above_it()
    {
        // Taken from the built assembly, so it shows the references that the framework's code
        // really uses.
        var references = typeof(ClientParts).Assembly.GetReferencedAssemblies().Select(name => name.Name);

        Assert.Empty(references.Intersect(UpperProjects));
    }

    // The references keep the framework's code from naming a feature's type; a name in a text would go round them.
    [Fact]
    public void No_framework_source_names_a_type_of_a_feature()
    {
        // Collects the framework's own type and member names. A feature's type that shares one of
        // them is not searched for, since the word alone could not tell which is meant.
        var own = new[] { typeof(ClientParts), typeof(Widget), typeof(Node), typeof(Wire.ClientCall) }
            .SelectMany(type => type.Assembly.GetTypes())
            .SelectMany(type => type.GetMembers(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static
                | BindingFlags.Instance | BindingFlags.DeclaredOnly).Select(member => member.Name).Append(type.Name))
            .ToHashSet();
        // Names that begin with '<' cannot be written in source. Cutting at the backtick turns a
        // generic type's name, such as Foo`1, into the Foo that source would show.
        var featureTypes = ClientFeatures.Assembly.GetTypes()
            .Where(type => !type.Name.StartsWith('<') && !own.Contains(type.Name))
            .Select(type => type.Name.Split('`')[0])
            .ToHashSet();

        // Goes through tokens, so identifiers and texts are searched, while comments, which are
        // not tokens, may name a feature freely.
        var named =
            from file in Sources("src/Framework")
            from token in Parse(file).GetRoot().DescendantTokens()
            from word in Words(token)
            where featureTypes.Contains(word)
            select $"{Relative(file)}: {word}";

        Report(named.Distinct());
    }

    [Fact]
    public void A_feature_reaches_another_features_screens_only_where_the_game_asks_for_it()
    {
        // The framework's global usings make the features' names resolve as they do in the build.
        var trees = Sources("src/Game").Select(Parse).ToList();
        var usings = Parse(Path.Combine(Root, "src/Framework/GlobalUsings.cs"));
        // The features are compiled from source rather than read from an assembly, because each
        // symbol must lead back to the file that declares it.
        var compilation = CSharpCompilation.Create("Features", trees.Append(usings).Append(ImplicitUsings), References());
        // Simple names only, used to sift quickly; whether a name really means the screen is
        // settled by the semantic model below.
        var screens = (from tree in trees
                       where AreaOf(tree.FilePath) == Screens
                       from type in tree.GetRoot().DescendantNodes().OfType<BaseTypeDeclarationSyntax>()
                       select type.Identifier.Text).ToHashSet();
        // An exception holds for every feature and goes by simple name. The Why texts are for
        // readers and take no part in the check.
        var shared = SharedScreens.SelectMany(entry => entry.Types).ToHashSet();

        // Sifts names by text first, since resolving each one costs more, then looks at every
        // place where the type is declared. A name in src/Game/A/Model/X.cs that resolves to a
        // type Y in src/Game/B/Screens/Y.cs gives "src/Game/A/Model/X.cs: B's Y". Within one
        // feature, or for a type outside Screens, nothing is reported.
        var reached =
            from tree in trees
            let user = FeatureOf(tree.FilePath)
            let model = compilation.GetSemanticModel(tree)
            from name in tree.GetRoot().DescendantNodes().OfType<SimpleNameSyntax>()
            where screens.Contains(name.Identifier.Text) && !shared.Contains(name.Identifier.Text)
            let type = TypeOf(model.GetSymbolInfo(name))
            from place in type?.DeclaringSyntaxReferences ?? []
            let owner = FeatureOf(place.SyntaxTree.FilePath)
            where owner != user && AreaOf(place.SyntaxTree.FilePath) == Screens
            select $"{Relative(tree.FilePath)}: {owner}'s {type.Name}";

        Report(reached.Distinct());
    }

    [Fact]
    public void Every_feature_has_a_model_and_screens_and_only_small_files_beside_them()
    {
        // The feature, its extension members, a list or two of its names and what the scripts may reach.
        const int SmallFiles = 5;
        var misshapen = new List<string>();
        foreach (var feature in Directory.GetDirectories(Path.Combine(Root, "src/Game")))
        {
            // The folder's name is the feature's name, and HalfShapes must spell it the same way.
            string name = Path.GetFileName(feature);
            var folders = Directory.GetDirectories(feature).Select(Path.GetFileName).ToList();
            var expected = new[] { Model, Screens }
                .Where(area => !HalfShapes.Any(half => half.Feature == name && half.Missing == area));
            // For Slots, HalfShapes takes Screens out, so only Model is expected. An exception
            // excuses a missing folder but does not forbid it.
            misshapen.AddRange(expected.Except(folders).Select(area => $"{name} has no {area}"));
            // A third folder of any name is a finding, so new kinds of code have to go below Model
            // or Screens.
            misshapen.AddRange(folders.Except([Model, Screens]).Select(folder => $"{name} has a folder {folder}"));

            // Counts only files directly in the feature's folder: five pass and a sixth is
            // reported.
            var files = Directory.GetFiles(feature);
            if (files.Length > SmallFiles)
                misshapen.Add($"{name} has {files.Length} files at its top");

            misshapen.AddRange(files.Where(file => Path.GetExtension(file) is not (".cs" or ".exposed"))
                .Select(file => $"{name} has {Path.GetFileName(file)} at its top"));
        }

        Report(misshapen);
    }

    /// <summary>
    /// The build adds these usings itself and no source file holds them, so the compilation needs
    /// them as a tree of their own for names that rest on them to resolve.
    /// </summary>
    private static SyntaxTree ImplicitUsings { get; } = CSharpSyntaxTree.ParseText(
        string.Concat(new[] { "System", "System.Collections.Generic", "System.IO", "System.Linq", "System.Threading" }
            .Select(space => $"global using {space};\n")), Preview);

    /// <summary>
    /// The path is stored in the tree, and FeatureOf and AreaOf later read it from there. Without
    /// it no finding could be tied to a feature.
    /// </summary>
    private static SyntaxTree Parse(string file) => CSharpSyntaxTree.ParseText(
        File.ReadAllText(file), Preview, file, cancellationToken: TestContext.Current.CancellationToken);

    // One line a finding, so that all of them show.
    private static void Report(IEnumerable<string> findings)
    {
        // Ordinal order gives the same list under every culture.
        var lines = findings.Order(StringComparer.Ordinal).ToList();
        Assert.True(lines.Count == 0, string.Join("\n", lines));
    }

    /// <summary>
    /// An identifier is one word, while a text is cut at its separators: "Game.PanelLobby, Game"
    /// gives Game, PanelLobby and Game. Whole words are compared, so a longer word that merely
    /// contains a type's name does not match.
    /// </summary>
    private static IEnumerable<string> Words(SyntaxToken token) => token.Kind() switch
    {
        SyntaxKind.IdentifierToken => [token.ValueText],
        SyntaxKind.StringLiteralToken or SyntaxKind.InterpolatedStringTextToken =>
            token.ValueText.Split(['.', ' ', '"', '/', ':', ',', '(', ')', '+'], StringSplitOptions.RemoveEmptyEntries),
        _ => [],
    };

    /// <summary>
    /// When a name does not bind cleanly, Symbol is null and the first candidate is taken, so the
    /// reach is still seen. A constructed generic goes back to its definition and a constructor to
    /// its type. Other symbols, such as a method or property of the same name, give null and are
    /// passed over.
    /// </summary>
    private static INamedTypeSymbol? TypeOf(SymbolInfo info) =>
        (info.Symbol ?? info.CandidateSymbols.FirstOrDefault()) switch
        {
            INamedTypeSymbol type => type.OriginalDefinition,
            IMethodSymbol { MethodKind: MethodKind.Constructor } constructor => constructor.ContainingType,
            _ => null,
        };

    private static IEnumerable<MetadataReference> References()
    {
        // The runtime's host supplies this list of assembly paths as one string, joined with the
        // platform's path separator.
        var platform = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator);
        var beside = Directory.GetFiles(AppContext.BaseDirectory, "*.dll")
            .Where(file => Path.GetFileNameWithoutExtension(file) is not ("Game" or "Game.Tests"));
        // A library can stand in both lists; the first of each file name is kept, so it is not
        // referenced twice.
        return platform.Concat(beside).DistinctBy(Path.GetFileName).Select(file => MetadataReference.CreateFromFile(file));
    }

    /// <summary>
    /// Goes through all subfolders, so new files are checked without being listed anywhere.
    /// </summary>
    private static IEnumerable<string> Sources(string folder) =>
        Directory.GetFiles(Path.Combine(Root, folder), "*.cs", SearchOption.AllDirectories);

    private static string Relative(string file) => Path.GetRelativePath(Root, file);

    /// <summary>
    /// Counts from the root: src/Game/Mail/Screens/A.cs splits into src, Game, Mail, Screens and
    /// A.cs, and index 2 is Mail. The path must have at least three parts.
    /// </summary>
    private static string FeatureOf(string file) => Relative(file).Split(Path.DirectorySeparatorChar)[2];

    /// <summary>
    /// Needs a folder below the feature with something in it. src/Game/Mail/Screens/A.cs gives
    /// Screens, and so does a file deeper down, but src/Game/Mail/Mail.cs has only four parts and
    /// gives null.
    /// </summary>
    private static string? AreaOf(string file) => Relative(file).Split(Path.DirectorySeparatorChar) is [_, _, _, var area, _, ..]
        ? area
        : null;

    private static string FindRoot()
    {
        // Climbs from the test's output folder to the first folder that holds the solution file,
        // so the tests do not depend on the working directory.
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "JadeLantern.slnx")))
            folder = folder.Parent;

        // Parent is null above the topmost folder, which ends the climb. As Root is a static
        // field, the exception reaches the tests wrapped in a type initialisation error.
        return folder?.FullName ?? throw new DirectoryNotFoundException("The sources are not above the tests.");
    }
}
