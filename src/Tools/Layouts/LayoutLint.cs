/*
 * Assembles a packed layout's template through the asset library and reports marked members left
 * unbound, along with the faults components find in themselves. Check drives this: Assemble builds
 * the nodes, then Unbound walks each component's members. If assembly throws, Blame rereads the
 * values singly to find the source line to report.
 */
using System.Collections;
using Engine;
using Tools.Packing;

namespace Tools.Layouts;

/// <summary>Checks packed layouts with the game's own loaders.</summary>
internal sealed class LayoutLint
{
    private readonly PackContext _context;
    private readonly AssetLibrary _library;
    private readonly ValueReader _reader;

    public LayoutLint(PackContext context)
    {
        _context = context;
        _library = context.OpenLibrary();
        _reader = new ValueReader(_library);
        World.Current.Provide<ITextSource>(new SourceTexts(context.ContentFolder));
    }

    public void Check(string path, List<LayoutNode> layout)
    {
        var nodes = Assemble(path, layout);
        // Paired by position: assembled node i must come from layout entry i, as Zip stops
        // silently at the shorter.
        foreach (var (node, source) in nodes.Zip(layout))
        {
            foreach (var component in node.Components)
            {
                var faults = (component as ILintable)?.FindFaults() ?? [];
                foreach (var fault in Unbound(component, component.GetType().Name).Concat(faults))
                    _context.Error(source.Element.Origin, fault);
            }
        }

        nodes[0].DestroyNow();
    }

    /// <summary>
    /// A null optional member falls through to the last arm and yields nothing. List items add
    /// their index, as in "Clip.Tracks.0.Target is not bound."; a null item is not reported.
    /// </summary>
    private static IEnumerable<string> Unbound(object owner, string path) =>
        Member.Of(owner.GetType()).Where(member => member.IsMarked).SelectMany(member => member.Get(owner) switch
        {
            null when !member.IsOptional => [$"{path}.{member.Name} is not bound."],
            IList items => items.Cast<object?>().SelectMany((item, i) => UnboundInside(item, $"{path}.{member.Name}.{i}")),
            var value => UnboundInside(value, $"{path}.{member.Name}"),
        });

    /// <summary>
    /// Descends only into records, which ends the recursion at any other value.
    /// </summary>
    private static IEnumerable<string> UnboundInside(object? value, string path) =>
        value is not null && Member.IsRecord(value.GetType()) ? Unbound(value, path) : [];

    private Node[] Assemble(string path, List<LayoutNode> layout)
    {
        try
        {
            return _library.Find<Template>(path)!.Assemble();
        }
        catch (Exception error)
        {
            Blame(layout);
            // Reached only when every value reads without error alone, so the first node's origin
            // stands in.
            throw new ContentException(layout[0].Element.Origin, error.Message);
        }
    }

    /// <summary>Reads the values one by one against bare nodes, and throws with the line of the first that fails.</summary>
    private void Blame(List<LayoutNode> layout)
    {
        var holder = new Node("lint", active: false);
        var nodes = layout.Select(node => new Node(node.Name, holder)).ToArray();
        // Components all go on before any value is read, so a value can refer to a later node's
        // component.
        foreach (var component in layout.SelectMany(node => node.Components))
            nodes[component.Node.Index].Add(component.Type);

        foreach (var value in layout.SelectMany(node => node.AllValues))
        {
            try
            {
                // Reading and resolving against the nodes both happen inside the try, so either
                // failure gets this value's origin.
                _reader.Read(value.Text, value.Type)(nodes);
            }
            catch (Exception error)
            {
                throw new ContentException(value.Origin, error.Message);
            }
        }
    }
}
