/*
 * Defines the command line and does its work in Write: it imports the art, picks the atlas entries
 * whose names match the patterns, and draws them into one picture. Plain textures are wrapped as
 * atlases of one entry, so that selection and drawing handle a single kind of thing. Problems come
 * back as a list of messages for PackCommands.Report.
 */
using System.CommandLine;
using System.IO.Enumeration;
using System.Numerics;
using Engine;
using SkiaSharp;
using Tools.Packing;

namespace Tools.Art;

/// <summary>"./dev sprites": a contact sheet of the art, straight from the sheets.</summary>
public static class SpritesCommand
{
    public static Command Create()
    {
        var file = new Argument<string>("png") { Description = "The picture to write." };
        var patterns = new Argument<string[]>("names")
        {
            Description = "Atlases or textures (kit), or sprites of an atlas (kit/icon_*); * is a wildcard.",
            Arity = ArgumentArity.OneOrMore,
        };
        var zoom = new Option<float>("--zoom") { Description = "Pixels per design unit.", DefaultValueFactory = _ => 1 };
        var command = new Command("sprites", "Draws sprites and textures side by side, with their names.")
        {
            file,
            patterns,
            zoom,
        };
        command.SetAction(given => PackCommands.Report(
            Write(given.GetRequiredValue(file), given.GetRequiredValue(patterns), given.GetValue(zoom))));
        return command;
    }

    /// <summary>
    /// Returns an empty list once the picture is written. Import errors, or patterns that match
    /// nothing, return before the file is touched.
    /// </summary>
    private static IReadOnlyList<string> Write(string file, string[] patterns, float zoom)
    {
        var context = new PackContext(Checkout.ContentFolder, new PackCache(Checkout.PackCacheFolder));
        new ArtImporter().Import(context);
        if (context.Errors.Count > 0)
            return context.Errors;

        // A pattern that matches an asset's path takes all its entries, while "kit/icon_*" takes
        // just the sprites so named. An entry that several patterns match still comes once.
        var sprites = (
            from asset in context.Assets
            let path = Path.ChangeExtension(asset.Path, null)
            let atlas = AsAtlas(asset)
            from entry in atlas.Entries
            where patterns.Any(pattern => EndsLike(path, pattern) || EndsLike($"{path}/{entry.Name}", pattern))
            select (atlas, entry)).ToList();
        if (sprites.Count == 0)
            return [$"No atlas, sprite or texture is called {string.Join(" or ", patterns)}."];

        // The family name is ignored and the nearest weight taken; without any fonts in the
        // content folder the typeface is null.
        var typeface = new Rasteriser(Checkout.ContentFolder)
            .FromFamilyName("", SKFontStyleWeight.Normal, SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);
        AtomicFile.Write(file, ContactSheet.Draw(sprites, typeface, zoom));
        return [];
    }

    /// <summary>
    /// The slash put before both makes a pattern start at a whole path segment: "kit" matches "kit"
    /// and "ui/kit", but not "ui/toolkit".
    /// </summary>
    private static bool EndsLike(string path, string pattern) =>
        FileSystemName.MatchesSimpleExpression("*/" + pattern, "/" + path, ignoreCase: false);

    private static AtlasFile AsAtlas(PackedAsset asset)
    {
        if (AssetFormats.Of(asset.Path) == AssetFormats.Atlas)
            return AtlasFile.Read(asset.Bytes);

        // Only the bounds are decoded, since the entry needs no more than the size, turned from
        // pixels into design units by ArtScale; the bytes themselves become the atlas's one page.
        var pixels = SKBitmap.DecodeBounds(asset.Bytes);
        var size = new Vector2(pixels.Width, pixels.Height) / AssetFormats.ArtScale;
        string name = Path.GetFileNameWithoutExtension(asset.Path);
        var whole = new Rect(0, 0, 1, 1);
        return new AtlasFile([asset.Bytes], [new AtlasFile.Entry(name, 0, whole, size, default, default, whole)]);
    }
}
