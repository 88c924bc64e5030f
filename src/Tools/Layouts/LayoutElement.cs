using System.Collections.Immutable;
using System.Xml.Linq;
using TableSources;
using Tools.Packing;

namespace Tools.Layouts;

/// <summary>An element of a layout, before or after its macros are expanded.</summary>
internal sealed class LayoutElement(string name, SourceLocation origin)
{
    public string Name { get; } = name;

    public SourceLocation Origin { get; set; } = origin;

    public OrderedDictionary<string, LayoutValue> Attributes { get; } = [];

    public List<LayoutElement> Children { get; } = [];

    /// <summary>Whether it adds to its parent's node (With.Component, Item.Member) instead of being a node.</summary>
    public bool IsAddition => Name.StartsWith("With.") || Name.StartsWith("Item.");

    /// <summary>The component or member that an addition names.</summary>
    public string Subject => Name[(Name.IndexOf('.') + 1)..];

    public static LayoutElement Parse(SourceFile file) => From(file.ReadXml(), file);

    /// <summary>Removes an attribute and gives its value.</summary>
    public LayoutValue? Take(string attribute) => Attributes.Remove(attribute, out var value) ? value : null;

    public LayoutValue TakeRequired(string attribute) =>
        Take(attribute) ?? throw new ContentException(Origin, $"<{Name}> needs the attribute '{attribute}'.");

    /// <summary>Sets an attribute; "with" and "bind" are lists of words, which add up.</summary>
    public void Override(string attribute, LayoutValue value) =>
        Attributes[attribute] = attribute is "with" or "bind" && Attributes.TryGetValue(attribute, out var earlier)
            ? value with { Text = $"{earlier.Text} {value.Text}" }
            : value;

    /// <summary>The variables with this Let element's added, each seeing the ones before it.</summary>
    public ImmutableDictionary<string, string> Assign(ImmutableDictionary<string, string> variables) =>
        Attributes.Aggregate(variables, (known, pair) => known.SetItem(pair.Key, pair.Value.Fill(known).Text));

    private static LayoutElement From(XElement xml, SourceFile file)
    {
        var element = new LayoutElement(xml.Name.LocalName, file.At(xml));
        foreach (var attribute in xml.Attributes())
            element.Attributes[attribute.Name.LocalName] = new LayoutValue(attribute.Value, file.At(attribute));

        element.Children.AddRange(xml.Elements().Select(child => From(child, file)));
        return element;
    }
}
