using System.Globalization;
using System.Numerics;
using System.Xml.Linq;
using Engine;

namespace Tools.Art;

/// <summary>A sprite or a texture as a sheet declares it. Its "data-" attributes are inherited from its parents.</summary>
internal sealed class Picture
{
    public const int LargestSide = 4000;

    private const string AtlasRoot = "gui/atlases/";

    public Picture(XElement element, string sheetName)
    {
        Element = element;
        Origin = Origin.Of(element);
        Name = (string?)element.Attribute("data-name") ?? (string?)element.Attribute("id") ?? sheetName;
        BuiltIn = Inherited("data-built-in") == "true";
        string? turns = Inherited("data-turns");
        Turns = turns == "true";
        float degrees = 0;
        bool sways = !Turns && float.TryParse(turns, CultureInfo.InvariantCulture, out degrees);
        Sway = sways && degrees is > 0 and < 45 ? degrees : 0;

        // Whichever of the two is declared nearer to the picture decides what it becomes.
        var target = element.AncestorsAndSelf()
            .Select(holder => holder.Attribute("data-texture") ?? holder.Attribute("data-atlas"))
            .FirstOrDefault(attribute => attribute is not null);
        IsTexture = target is null ? element.Parent is null : target.Name == "data-texture";
        string path = IsTexture ? $"{target?.Value}/{Name}" : target?.Value ?? sheetName;
        bool isRooted = target?.Value is ['/', ..];
        AssetPath = (isRooted ? "" : AtlasRoot) + path.TrimStart('/')
            + (IsTexture ? AssetFormats.Texture : AssetFormats.Atlas).Extension;

        var box = Numbers("viewBox") is [var x, var y, > 0 and var width, > 0 and var height]
            ? new Rect(x, y, width, height)
            : throw Origin.Error($"\"{Name}\" needs a viewBox of x, y, width and height");
        Size = Numbers("data-size") switch
        {
            [] => new Vector2(box.Width, box.Height),
            [> 0 and var wide, > 0 and var high] => new Vector2(wide, high),
            _ => throw Origin.Error("data-size is a width and a height"),
        };
        Slice = Edges("data-slice");
        Padding = IsTexture ? default : Edges("data-pad");
        if (Slice.Horizontal > Size.X || Slice.Vertical > Size.Y)
            throw Origin.Error($"the slice borders of \"{Name}\" overlap");

        var padded = Size + new Vector2(Padding.Horizontal, Padding.Vertical);
        var unit = new Vector2(box.Width, box.Height) / Size;
        DrawnArea = new Rect(
            box.X - Padding.Left * unit.X, box.Y - Padding.Top * unit.Y, padded.X * unit.X, padded.Y * unit.Y);

        float scale = Numbers("data-scale") is [var chosen] ? chosen : AssetFormats.ArtScale;
        PixelWidth = (int)MathF.Ceiling(padded.X * scale);
        PixelHeight = (int)MathF.Ceiling(padded.Y * scale);
        if (PixelWidth is < 1 or > LargestSide || PixelHeight is < 1 or > LargestSide)
            throw Origin.Error($"\"{Name}\" must have 1 to {LargestSide} pixels a side; set data-scale");
    }

    public XElement Element { get; }

    /// <summary>What is drawn separately, bottom first: the children of a layered picture, else the picture whole.</summary>
    public IEnumerable<XElement> Layers => Inherited("data-layered") == "true" ? Element.Elements() : [Element];

    public Origin Origin { get; }

    public string Name { get; }

    public bool IsTexture { get; }

    /// <summary>The path of the texture, or of the atlas that the sprite goes into.</summary>
    public string AssetPath { get; }

    public bool BuiltIn { get; }

    /// <summary>
    /// Whether layouts turn it, so that round art keeps a clear margin to be drawn turned as upright strips, and small
    /// art one to be drawn turned as the upright rectangle round it.
    /// </summary>
    public bool Turns { get; }

    /// <summary>
    /// How many degrees at most layouts turn it either way, so that it keeps a clear margin to be drawn turned as the
    /// upright rectangle round it; 0 for art that does not sway.
    /// </summary>
    public float Sway { get; }

    public Vector2 Size { get; }

    public Insets Slice { get; }

    public Insets Padding { get; }

    /// <summary>The view box with the padding around it.</summary>
    public Rect DrawnArea { get; }

    public int PixelWidth { get; }

    public int PixelHeight { get; }

    /// <summary>The symbols outside "defs". A sheet that has none is one texture.</summary>
    public static List<XElement> DeclaredIn(XElement sheet)
    {
        var symbols = sheet.Descendants(SheetExpander.Svg + "symbol")
            .Where(symbol => symbol.Ancestors().All(parent => parent.Name.LocalName is "svg" or "g"))
            .ToList();
        return symbols.Count > 0 ? symbols : [sheet];
    }

    private string? Inherited(string attribute) =>
        Element.AncestorsAndSelf().Attributes(attribute).FirstOrDefault()?.Value;

    private float[] Numbers(string attribute) =>
    [
        .. (Inherited(attribute) ?? "").Split([' ', ','], StringSplitOptions.RemoveEmptyEntries).Select(word =>
            float.TryParse(word, CultureInfo.InvariantCulture, out float number) && float.IsFinite(number)
                ? number
                : throw Origin.Error($"{attribute}: \"{word}\" is not a number")),
    ];

    private Insets Edges(string attribute) => Numbers(attribute) switch
    {
        [] => default,
        [>= 0 and var all] => new Insets(all, all, all, all),
        [>= 0 and var sides, >= 0 and var ends] => new Insets(sides, ends, sides, ends),
        [>= 0 and var left, >= 0 and var top, >= 0 and var right, >= 0 and var bottom] =>
            new Insets(left, top, right, bottom),
        _ => throw Origin.Error(
            $"{attribute} is one length, two (horizontal, vertical) or four (left, top, right, bottom)"),
    };
}
