/*
 * Turns SVG sheets into packed atlases and textures, doing again only what the cache lacks. Import
 * fingerprints the sheets and asks Recall for their picture lists; ReadAndDraw reads the stale
 * sheets and draws their missing layers. The pictures are then grouped by asset path, and Add
 * builds each asset from the layers in the cache. Cache keys are made of revisions and content, so
 * whatever changes a result must be part of its key.
 */
using System.Text.Json;
using Tools.Packing;

namespace Tools.Art;

/// <summary>Makes atlases and textures of the SVG sheets under "art". docs/content.md describes the sheets.</summary>
/// <remarks>
/// Every step is cached: a sheet's list of pictures, the pixels of each layer, and each finished asset. A sheet is not
/// even read while it and the libraries stay as they are.
/// </remarks>
public sealed class ArtImporter : IImporter
{
    // Raise it when the same sheets are to give other pictures.
    private const string Revision = "art 2\n";

    // Raise it when the same pictures are to be put together otherwise.
    private const string AtlasRevision = "atlas 10\n";

    /// <summary>
    /// The same options must serve for writing and reading the cached lists.
    /// </summary>
    private static readonly JsonSerializerOptions ListFormat = new() { IncludeFields = true };

    public void Import(PackContext context)
    {
        var files = context.Sources("art", "*.svg");
        var libraries = files.Where(NameTable.IsLibrary).ToList();
        // The libraries' digest goes into the key of each sheet, so a change to one library makes
        // all sheets stale.
        string shared = Revision + PackCache.Digest(string.Concat(libraries.Select(Fingerprint)));
        var sheets = files.Except(libraries).Select(file => (File: file, Key: shared + Fingerprint(file))).ToList();
        var pictures = sheets.ToDictionary(sheet => sheet.File, sheet => Recall(context, sheet.Key));

        var stale = sheets.FindAll(sheet => pictures[sheet.File] is null);
        if (stale.Count > 0)
        {
            var drawn = ReadAndDraw(context, [.. libraries, .. stale.Select(sheet => sheet.File)]);
            // Leaving before the lists are cached keeps a faulty sheet stale, so the next run
            // reads it again and reports it again.
            if (context.Errors.Count > 0)
                return;

            foreach (var (file, key) in stale)
            {
                // A sheet without pictures gives an empty array, not null, and so counts as known
                // on the next run.
                pictures[file] = [.. drawn[file]];
                context.Cached(key, () => JsonSerializer.SerializeToUtf8Bytes(pictures[file], ListFormat));
            }
        }

        // Sheets may share an asset path; their pictures then go into one asset, in the order of
        // the sheets.
        var assets = sheets.SelectMany(sheet => pictures[sheet.File]!).GroupBy(picture => picture.AssetPath);
        context.ForEach(assets, asset => Add(context, asset));
    }

    /// <summary>
    /// The path is included, so a renamed sheet is read anew even if its text is the same.
    /// </summary>
    private static string Fingerprint(SourceFile file) => $"{file.RelativePath} {PackCache.Digest(file.ReadText())}\n";

    /// <summary>A sheet's pictures as an earlier run found them; null unless all their pixels are still there.</summary>
    private static PictureEntry[]? Recall(PackContext context, string key)
    {
        if (!context.IsCached(key))
            return null;

        var pictures = JsonSerializer.Deserialize<PictureEntry[]>(context.FromCache(key), ListFormat)!;
        var layers = pictures.SelectMany(picture => picture.Layers).Distinct();
        // Add takes layers from the cache without being able to draw them. If one is gone, the
        // list is refused, which makes the sheet stale and has the layer drawn again.
        return layers.All(layer => context.IsCached(Revision + layer)) ? pictures : null;
    }

    private static ILookup<SourceFile, PictureEntry> ReadAndDraw(PackContext context, IReadOnlyList<SourceFile> files)
    {
        var reader = new SheetReader(context);
        var pictures = reader.Read(files);
        var rasteriser = new Rasteriser(context.ContentFolder);
        var missing = pictures.SelectMany(sheet => sheet)
            .SelectMany(picture => picture.Layers, (picture, digest) => (Picture: picture, Digest: digest))
            .DistinctBy(layer => layer.Digest)
            .Where(layer => !context.IsCached(Revision + layer.Digest))
            .OrderByDescending(layer => layer.Picture.PixelWidth * layer.Picture.PixelHeight);
        context.ForEach(missing, layer => context.Cached(
            Revision + layer.Digest, () => Draw(rasteriser, layer.Picture, reader.Documents[layer.Digest])));
        return pictures;
    }

    private static byte[] Draw(Rasteriser rasteriser, PictureEntry picture, string document)
    {
        try
        {
            return rasteriser.Draw(document, picture.PixelWidth, picture.PixelHeight);
        }
        catch (Exception error)
        {
            // Whatever the rasteriser throws is tied to the picture's place in its sheet.
            throw new ContentException(picture.Location, $"\"{picture.Name}\" cannot be drawn: {error.Message}");
        }
    }

    private static void Add(PackContext context, IGrouping<string, PictureEntry> asset)
    {
        // Reports a repeated name at its last place and points to the first. The asset is still
        // put together.
        foreach (var twins in asset.GroupBy(picture => picture.Name).Where(twins => twins.Count() > 1))
            context.Error(twins.Last().Location, $"{asset.Key} already has \"{twins.Key}\", from {twins.First().Location}");

        // The first picture decides for the whole asset whether it is a texture; a texture takes
        // its pixels from that picture alone.
        var first = asset.First();
        // AtlasRevision is only in this key, so raising it rebuilds the assets but keeps the drawn
        // layers. BuiltIn is left out because it is set on the asset below and does not alter the
        // bytes.
        byte[] bytes = context.Cached(
            $"{Revision}{AtlasRevision}{first.IsTexture}\n{string.Concat(asset.Select(Describe))}",
            () => first.IsTexture ? PixelsOf(first) : AtlasComposer.Compose([.. asset], PixelsOf).ToBytes());
        context.Add(new PackedAsset(asset.Key, bytes, first.Location) { BuiltIn = asset.Any(picture => picture.BuiltIn) });

        // A single layer is used as drawn; several are flattened in their listed order.
        byte[] PixelsOf(PictureEntry picture) => picture.Layers is [var only]
            ? context.FromCache(Revision + only)
            : Rasteriser.Flatten(
                picture.Layers.Select(layer => context.FromCache(Revision + layer)),
                picture.PixelWidth,
                picture.PixelHeight);
    }

    /// <summary>
    /// Part of the asset's cache key: a property that comes to affect the composed atlas must be
    /// added here, or an outdated asset is taken from the cache.
    /// </summary>
    private static string Describe(PictureEntry picture) =>
        $"{picture.Name} {picture.Size} {picture.Slice} {picture.Padding} {picture.Turns} {picture.Sway} " +
        $"{string.Join(' ', picture.Layers)}\n";
}
