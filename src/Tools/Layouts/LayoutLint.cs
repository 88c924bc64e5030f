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
    private readonly HashSet<(Type, string)> _sound = [];

    public LayoutLint(PackContext context)
    {
        _context = context;
        _library = context.OpenLibrary();
        _reader = new ValueReader(_library);
        World.Current.Provide<ITextSource>(new SourceTexts(context.ContentFolder));
    }

    public void Check(string path, List<LayoutNode> layout)
    {
        foreach (var value in layout.SelectMany(node => node.AllValues))
            Check(value);

        var nodes = Attempt(layout[0].Element.Origin, () => _library.Find<Template>(path)!.Assemble());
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

    private static T Attempt<T>(SourceLocation origin, Func<T> read)
    {
        try
        {
            return read();
        }
        catch (Exception error)
        {
            throw new ContentException(origin, error.Message);
        }
    }

    private static IEnumerable<string> Unbound(object owner, string path) =>
        Member.Of(owner.GetType()).Where(member => member.IsMarked).SelectMany(member => member.Get(owner) switch
        {
            null when !member.IsOptional => [$"{path}.{member.Name} is not bound."],
            IList items => items.Cast<object?>().SelectMany((item, i) => UnboundInside(item, $"{path}.{member.Name}.{i}")),
            var value => UnboundInside(value, $"{path}.{member.Name}"),
        });

    private static IEnumerable<string> UnboundInside(object? value, string path) =>
        value is not null && Member.IsRecord(value.GetType()) ? Unbound(value, path) : [];

    // Reading the values one by one gives each mistake its own line.
    private void Check(Assignment value)
    {
        if (!_sound.Contains((value.Type, value.Text)))
        {
            var make = Attempt(value.Origin, () => _reader.Read(value.Text, value.Type));
            if (value.Type == typeof(string))
                Attempt(value.Origin, () => make([]));
            _sound.Add((value.Type, value.Text));
        }
    }
}
