/*
 * Reads in stages, each needing the whole of the one before: the files are parsed, then expanded
 * with the macros of them all, then the ids of the expanded trees are gathered and each picture's
 * layers linked. Map runs the work of a stage in parallel. Errors in the context before linking
 * starts leave the result empty. The linked texts collect in Documents under the digests that the
 * entries hold.
 */
using System.Collections.Concurrent;
using System.Xml.Linq;
using Tools.Packing;

namespace Tools.Art;

/// <summary>Expands sheets, and makes a document that stands alone of every layer of their pictures.</summary>
internal sealed class SheetReader(PackContext context)
{
    private readonly ConcurrentDictionary<string, string> _documents = [];
    private readonly ConcurrentDictionary<(SourceFile, string), string> _digests = [];

    /// <summary>The documents of all that has been read, by digest.</summary>
    public IReadOnlyDictionary<string, string> Documents => _documents;

    /// <param name="files">The sheets, and all libraries.</param>
    public ILookup<SourceFile, PictureEntry> Read(IReadOnlyList<SourceFile> files)
    {
        var sheets = Expand(files);
        var names = NamesOf("definition", sheets, element => element.Attribute("id") is not null);
        // Evaluated only when the list is spread below, after expansion. A sheet that failed to
        // expand is missing from the names, so linking the others could fail for that alone.
        // Libraries lend their names but give no pictures.
        var declared = sheets.Where(sheet => context.Errors.Count == 0 && !NameTable.IsLibrary(sheet.File))
            .SelectMany(sheet => Picture.DeclaredIn(sheet.Root), (sheet, element) => (sheet.File, Element: element));
        var pictures = Map([.. declared], found =>
        {
            var picture = new Picture(found.Element, found.File.Name);
            var layers = picture.Layers.Select(layer => Link(names, picture, layer, found.File));
            return (found.File, Entry: PictureEntry.Of(picture, [.. layers]));
        });
        return pictures.ToLookup(picture => picture.File, picture => picture.Entry);
    }

    /// <summary>
    /// Descendants leaves out the root, so an id or macro on the root element itself is not
    /// entered.
    /// </summary>
    private static NameTable NamesOf(
        string kind, List<(SourceFile File, XElement Root)> sheets, Func<XElement, bool> isDefinition) =>
        new(kind, sheets.SelectMany(
            sheet => sheet.Root.Descendants().Where(isDefinition),
            (sheet, found) => (sheet.File, found)));

    private List<(SourceFile File, XElement Root)> Expand(IReadOnlyList<SourceFile> files)
    {
        var written = Map(files, file => (File: file, Root: file.ReadXml()));
        if (context.Errors.Count > 0)
            return [];

        // A macro may stand in any file, so all of them are parsed before the first is expanded.
        var expander = new SheetExpander(NamesOf("macro", written, element => element.Name.LocalName == "macro"));
        return Map(written, sheet => (sheet.File, expander.Expand(sheet.File, sheet.Root)));
    }

    // Layers that read the same in one sheet and one frame are linked only once.
    private string Link(NameTable names, Picture picture, XElement layer, SourceFile sheet)
    {
        string text = layer.ToString(SaveOptions.DisableFormatting);
        // The sheet is in the key because names are looked up from it, so equal text may mean
        // other definitions elsewhere. Two threads may both run this for one key, but each new
        // linker numbers from d0, so they store the same text under the same digest. The document
        // is stored before its digest is handed out.
        return _digests.GetOrAdd((sheet, $"{picture.DrawnArea} {picture.PixelWidth} {picture.PixelHeight} {text}"), _ =>
        {
            string document = new PictureLinker(names).Link(picture, layer, sheet);
            string digest = PackCache.Digest(document);
            _documents[digest] = document;
            return digest;
        });
    }

    /// <summary>Converts in parallel, keeps the order and leaves out what failed.</summary>
    private List<TResult> Map<T, TResult>(IReadOnlyList<T> items, Func<T, TResult> convert)
    {
        // Keyed by index, as the work may finish in any order. If the second of three items fails,
        // the results of 0 and 2 remain, so a place in the list need not match the item's.
        var results = new ConcurrentDictionary<int, TResult>();
        context.ForEach(Enumerable.Range(0, items.Count), index => results[index] = convert(items[index]));
        return [.. results.OrderBy(result => result.Key).Select(result => result.Value)];
    }
}
