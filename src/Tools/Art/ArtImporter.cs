using System.Collections.Concurrent;
using System.Xml.Linq;
using Tools.Packing;

namespace Tools.Art;

/// <summary>Makes atlases and textures of the SVG sheets under "art". docs/content.md describes the sheets.</summary>
public sealed class ArtImporter : IImporter
{
    // Raise it when the same document is to give other pixels.
    private const string Revision = "art 1\n";

    public void Import(PackContext context)
    {
        var sheets = ReadSheets(context);
        if (context.Errors.Count > 0)
            return;

        var documents = new ConcurrentDictionary<Picture, string>();
        var pictures = LinkPictures(context, sheets, documents);
        var rasteriser = new Rasteriser(context.ContentFolder);
        var assets = pictures.GroupBy(picture => picture.AssetPath).ToList();
        assets.ForEach(asset => CheckNames(context, asset));

        var pngs = new ConcurrentDictionary<Picture, byte[]>();
        var largestFirst = pictures.OrderByDescending(picture => picture.PixelWidth * picture.PixelHeight);
        context.ForEach(largestFirst, picture => pngs[picture] = Draw(context, rasteriser, picture, documents[picture]));
        if (context.Errors.Count > 0)
            return;

        context.ForEach(assets, asset =>
        {
            var first = asset.First();
            byte[] bytes = first.IsTexture
                ? pngs[first]
                : context.Cached(
                    Revision + string.Concat(asset.Select(sprite => Describe(sprite, documents[sprite]))),
                    () => AtlasComposer.Compose([.. asset], sprite => pngs[sprite]).ToBytes());
            bool builtIn = asset.Any(picture => picture.BuiltIn);
            context.Add(new PackedAsset(asset.Key, bytes, first.Origin.Location) { BuiltIn = builtIn });
        });
    }

    private static List<(SourceFile File, XElement Root)> ReadSheets(PackContext context)
    {
        var written = Map(context, context.Sources("art", "*.svg"), file => (File: file, Root: file.ReadXml()));
        if (context.Errors.Count > 0)
            return [];

        var expander = new SheetExpander(NamesOf("macro", written, element => element.Name.LocalName == "macro"));
        return Map(context, written, sheet => (sheet.File, expander.Expand(sheet.File, sheet.Root)));
    }

    private static List<Picture> LinkPictures(
        PackContext context,
        List<(SourceFile File, XElement Root)> sheets,
        ConcurrentDictionary<Picture, string> documents)
    {
        var names = NamesOf("definition", sheets, element => element.Attribute("id") is not null);
        var declared = sheets.Where(sheet => !NameTable.IsLibrary(sheet.File))
            .SelectMany(sheet => Picture.DeclaredIn(sheet.Root), (sheet, element) => (sheet.File, Element: element));
        return Map(context, [.. declared], found =>
        {
            var picture = new Picture(found.Element, found.File.Name);
            documents[picture] = new PictureLinker(names).Link(picture, found.File);
            return picture;
        });
    }

    private static NameTable NamesOf(
        string kind, List<(SourceFile File, XElement Root)> sheets, Func<XElement, bool> isDefinition) =>
        new(kind, sheets.SelectMany(
            sheet => sheet.Root.Descendants().Where(isDefinition),
            (sheet, found) => (sheet.File, found)));

    /// <summary>Converts in parallel, keeps the order and leaves out what failed.</summary>
    private static List<TResult> Map<T, TResult>(PackContext context, IReadOnlyList<T> items, Func<T, TResult> convert)
    {
        var results = new ConcurrentDictionary<int, TResult>();
        context.ForEach(Enumerable.Range(0, items.Count), index => results[index] = convert(items[index]));
        return [.. results.OrderBy(result => result.Key).Select(result => result.Value)];
    }

    private static void CheckNames(PackContext context, IGrouping<string, Picture> asset)
    {
        foreach (var twins in asset.GroupBy(picture => picture.Name).Where(twins => twins.Count() > 1))
        {
            context.Error(
                twins.Last().Origin.Location,
                $"{asset.Key} already has \"{twins.Key}\", from {twins.First().Origin.Location}");
        }
    }

    private static string Describe(Picture sprite, string document) =>
        $"{sprite.Name} {sprite.Size} {sprite.Slice} {sprite.Padding} {PackCache.Digest(document)}\n";

    private static byte[] Draw(PackContext context, Rasteriser rasteriser, Picture picture, string document) =>
        context.Cached(Revision + document, () =>
        {
            try
            {
                return rasteriser.Draw(document, picture.PixelWidth, picture.PixelHeight);
            }
            catch (Exception error)
            {
                throw picture.Origin.Error($"\"{picture.Name}\" cannot be drawn: {error.Message}");
            }
        });
}
