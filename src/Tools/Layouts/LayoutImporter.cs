/*
 * Turns each root element of the layout files into a packed template. Import first folds the kit
 * files into one shared kit, then expands each layout with that kit plus the file's own
 * definitions, and Pack compiles each resulting root. The compiled nodes are kept by path in
 * _layouts, which Check later hands to the lint, so Check has nothing to look at until Import has
 * run.
 */
using System.Collections.Concurrent;
using Engine;
using Tools.Packing;

namespace Tools.Layouts;

/// <summary>Makes templates of the XML files under "layouts". docs/content.md describes the language.</summary>
public sealed class LayoutImporter : IImporter
{
    private const string KitSuffix = ".kit.xml";

    private readonly ConcurrentDictionary<string, List<LayoutNode>> _layouts = [];

    public void Import(PackContext context)
    {
        // Layouts of an earlier import would otherwise still be checked.
        _layouts.Clear();
        var files = context.Sources("layouts", "*.xml").ToLookup(file => file.Path.EndsWith(KitSuffix));
        var kit = files[true].Aggregate(LayoutKit.Empty, (known, file) => known.Absorb(LayoutElement.Parse(file)));
        context.ForEach(files[false], file =>
        {
            var document = LayoutElement.Parse(file);
            // Absorb has to run before Expand reads the children: it removes the file's
            // definitions, which would otherwise be expanded as elements. It returns a new kit, so
            // one file's macros do not reach another.
            foreach (var root in new LayoutExpander(kit.Absorb(document)).Expand(document.Children))
                context.Try(() => context.Add(Pack(root, document)));
        });
    }

    public void Check(PackContext context)
    {
        var lint = new LayoutLint(context);
        foreach (var (path, nodes) in _layouts)
            context.Try(() => lint.Check(path, nodes));
    }

    /// <summary>
    /// Parents are written as indexes, with -1 for the root, so the nodes must stay in the order
    /// that the compiler gave them.
    /// </summary>
    private static TemplateFile.NodeData ToData(LayoutNode node) => new(
        node.Name,
        node.Parent?.Index ?? -1,
        node.Active,
        ToData(node.Values),
        node.Components.ConvertAll(component => new TemplateFile.ComponentData(component.Type.FullName!, ToData(component.Values))));

    private static List<TemplateFile.ValueData> ToData(List<Assignment> values) =>
        values.ConvertAll(value => new TemplateFile.ValueData(value.Member, value.Text));

    private PackedAsset Pack(LayoutElement root, LayoutElement document)
    {
        // Where a layout goes is said on its root, or once for the whole file: its folder, whether it ships with the
        // client, and a bundle that it shares with layouts that are always loaded together.
        var folder = Setting("folder") ?? throw new ContentException(root.Origin, "A layout needs a 'folder'.");
        var builtIn = Setting("builtin") == "true";
        var bundle = Setting("bundle");
        var nodes = LayoutCompiler.Compile(root, World.Current.Types);
        // Empty parts of the folder are dropped: "Menus//Main/" with a root named "Panel" gives
        // "Menus/Main/Panel".
        var path = string.Join('/', [.. folder.Split('/', StringSplitOptions.RemoveEmptyEntries), nodes[0].Name]);
        _layouts[path] = nodes;
        return new PackedAsset(path + AssetFormats.Template.Extension, new TemplateFile(nodes.ConvertAll(ToData)).Write(), root.Origin)
        {
            BuiltIn = builtIn,
            Bundle = bundle,
            References = ReferenceFinder.Find(nodes.SelectMany(node => node.AllValues)),
        };

        // Taking the setting off the root keeps the compiler from looking it up as a member, so
        // settings are read before Compile. The document's value stays, as its other roots may
        // need it.
        string? Setting(string name) => (root.Take(name) ?? document.Attributes.GetValueOrDefault(name))?.Text;
    }
}
