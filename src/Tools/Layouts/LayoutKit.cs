using System.Collections.Immutable;
using Tools.Packing;

namespace Tools.Layouts;

/// <summary>The macros, styles and constants that a layout can use: the shared ones, and its file's own.</summary>
internal sealed record LayoutKit(
    ImmutableDictionary<string, LayoutElement> Macros,
    ImmutableDictionary<string, LayoutElement> Styles,
    ImmutableDictionary<string, string> Constants)
{
    public static LayoutKit Empty { get; } = new([], [], []);

    /// <summary>This kit with the definitions at the top of a file added. They are taken out of the file.</summary>
    public LayoutKit Absorb(LayoutElement file)
    {
        var kit = this;
        foreach (var definition in file.Children.Where(IsDefinition))
        {
            kit = definition.Name switch
            {
                "Define" => kit with { Macros = Add(kit.Macros, definition, "element", definition) },
                "Style" => kit with { Styles = Add(kit.Styles, definition, "name", definition) },
                _ => kit with { Constants = definition.Assign(kit.Constants) },
            };
        }

        file.Children.RemoveAll(IsDefinition);
        return kit;
    }

    private static bool IsDefinition(LayoutElement element) => element.Name is "Define" or "Style" or "Let";

    private static ImmutableDictionary<string, T> Add<T>(
        ImmutableDictionary<string, T> known, LayoutElement definition, string key, T value)
    {
        var name = definition.TakeRequired(key).Text;
        return known.ContainsKey(name)
            ? throw new ContentException(definition.Origin, $"'{name}' is defined twice.")
            : known.Add(name, value);
    }
}
