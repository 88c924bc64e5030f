using System.Text.RegularExpressions;
using System.Xml.Linq;
using Tools.Packing;

namespace Tools.Art;

/// <summary>
/// Makes a document that stands alone of one layer of a picture and just the definitions that it uses. They are numbered afresh,
/// so the text stays the same, and the cached pixels valid, whatever else changes in the sheets.
/// </summary>
internal sealed partial class PictureLinker(NameTable names)
{
    private readonly XElement _definitions = new(SheetExpander.Svg + "defs");
    private readonly Dictionary<XElement, string> _linked = [];
    private readonly HashSet<XElement> _open = [];
    private int _count;

    [GeneratedRegex(@"url\(\s*'?#([^)']+)'?\s*\)")]
    private static partial Regex Url { get; }

    public string Link(Picture picture, XElement layer, SourceFile sheet)
    {
        var drawing = Copy(layer, sheet);
        if (layer == picture.Element)
        {
            drawing.Name = SheetExpander.Svg + "g";
            drawing.Attributes().Where(attribute => attribute.Name.LocalName is "viewBox" or "width" or "height").Remove();
        }

        var area = picture.DrawnArea;
        var document = new XElement(
            SheetExpander.Svg + "svg",
            new XAttribute("width", picture.PixelWidth),
            new XAttribute("height", picture.PixelHeight),
            new XAttribute("viewBox", $"{area.X} {area.Y} {area.Width} {area.Height}"),
            new XAttribute("preserveAspectRatio", "none"),
            _definitions,
            drawing);
        return document.ToString(SaveOptions.DisableFormatting);
    }

    private XElement Copy(XElement element, SourceFile sheet)
    {
        var copy = new XElement(element.Name);
        foreach (var attribute in element.Attributes())
        {
            string name = attribute.Name.LocalName;
            if (name != "id" && !name.StartsWith("data-", StringComparison.Ordinal))
                copy.SetAttributeValue(name, Relink(name, attribute.Value, Origin.Of(element), sheet));
        }

        foreach (var node in element.Nodes())
        {
            if (node is not XElement child)
                copy.Add(node);
            else if (child.Name.LocalName != "defs")
                copy.Add(Copy(child, sheet));
        }

        return copy;
    }

    private string Relink(string attribute, string value, Origin user, SourceFile sheet)
    {
        if (attribute != "href")
            return Url.Replace(value, match => $"url(#{Define(match.Groups[1].Value, user, sheet)})");

        return value is ['#', .. var id]
            ? "#" + Define(id, user, sheet)
            : throw user.Error($"href must name a definition as \"#id\", not \"{value}\"");
    }

    private string Define(string id, Origin user, SourceFile sheet)
    {
        var (file, definition) = names.Find(id, user, sheet, user.File);

        // The rasteriser mixes up the contents of equally large elements that share a filter: each gets its own.
        if (definition.Name.LocalName != "filter" && _linked.TryGetValue(definition, out string? known))
            return known;

        if (!_open.Add(definition))
            throw user.Error($"\"{id}\" uses itself");

        var copy = Copy(definition, file);
        _open.Remove(definition);
        if (copy.Name.LocalName == "symbol")
            UnwrapSymbol(copy);

        string number = $"d{_count++}";
        copy.SetAttributeValue("id", number);
        _definitions.Add(copy);
        return _linked[definition] = number;
    }

    // A sprite that is used in another is drawn in its own coordinates, unclipped, like any group.
    private static void UnwrapSymbol(XElement symbol)
    {
        symbol.Name = SheetExpander.Svg + "g";
        symbol.SetAttributeValue("viewBox", null);
    }
}
