using Engine;
using Game.Core;
using Tools.Driving;
using Tools.Layouts;
using Widgets;

namespace Tools.Shots;

/// <summary>Stands layouts on an empty stage as they are written, without the game code that would fill them in.</summary>
public sealed class LayoutStudio
{
    private const int SettlingFrames = 10;

    private static readonly Color Backdrop = Color.FromRgb(0x0B2A30);

    private readonly Rig _rig;

    public LayoutStudio(Rig rig)
    {
        _rig = rig;
        rig.StartEmptyClient();
        rig.Client.World.Provide<ITextSource>(new SourceTexts(Checkout.ContentFolder));
        string extension = AssetFormats.Template.Extension;
        Paths =
        [
            .. AssetLibrary.Current.BuiltInPaths.Where(path => path.EndsWith(extension))
                .Select(path => path[..^extension.Length]).Distinct().Order(StringComparer.Ordinal),
        ];
    }

    /// <summary>The paths of all layouts.</summary>
    public IReadOnlyList<string> Paths { get; }

    /// <summary>Clears the stage and shows layouts, each over the one before.</summary>
    /// <param name="names">Their names or paths.</param>
    /// <param name="switches">Nodes to turn on or off, by name.</param>
    public void Show(IEnumerable<string> names, IReadOnlyDictionary<string, bool>? switches = null)
    {
        foreach (var root in World.Roots.ToArray())
            root.DestroyNow();

        var camera = new Node("Studio").Add<StageCamera>();
        camera.Depth = float.MinValue;
        var backdrop = new Node("Backdrop", camera.Node);
        backdrop.Add<Sheet>().Depth = short.MinValue;
        var fill = backdrop.Add<Block>();
        fill.Color = Backdrop;
        fill.Fit = ScreenFit.Both;

        foreach (string name in names)
            Stand(AssetLibrary.Current.LoadBuiltIn<Template>(PathOf(name))!.Assemble(), camera.Node, switches);

        // A layout with a camera of its own is a 3D scene, which the backdrop would cover.
        backdrop.SetActive(World.Find<PerspectiveCamera>() == null);

        for (int frame = 0; frame < SettlingFrames; frame++)
            _rig.Step();
    }

    private static void Stand(Node[] nodes, Node stage, IReadOnlyDictionary<string, bool>? switches)
    {
        foreach (var node in nodes)
        {
            foreach (var logic in node.Components.Where(component => IsGameLogic(component.GetType())).ToArray())
                logic.DestroyNow();

            if (node != nodes[0] && switches != null && switches.TryGetValue(node.Name, out bool active))
                node.SetActive(active);
        }

        nodes[0].SetParent(stage);
        nodes[0].SetActive(true);
    }

    // The game's own lists and grids extend a widget class, and are needed to arrange the picture.
    private static bool IsGameLogic(Type type) =>
        ClientParts.Assemblies.Contains(type.Assembly)
        && (type.BaseType == typeof(Component) || IsGameLogic(type.BaseType!));

    private string PathOf(string name) =>
        Paths.FirstOrDefault(path => $"/{path}".EndsWith($"/{name}", StringComparison.OrdinalIgnoreCase))
        ?? throw new JourneyException(
            $"There is no layout \"{name}\"; there are: {string.Join(", ", Paths.Select(Path.GetFileName))}.");
}
