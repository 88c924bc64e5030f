/*
 * Compiles the whole tables folder when its catalogue is found, and adds each resulting file to
 * the pack as an asset attributed to the catalogue. Errors in the table sources are rethrown as
 * content errors.
 */
using Engine;
using Game.Form;
using TableSources;
using Tools.Packing;

namespace Tools.Tables;

/// <summary>Packs the design tables into one bundle, but for the system texts, which are built in.</summary>
public sealed class TableImporter : IImporter
{
    private const string Folder = "tables";

    public void Import(PackContext context)
    {
        // Goes on only with exactly one match, which the pattern also names.
        if (context.Sources(Folder, TableCatalogue.FileName) is not [var catalogue])
            return;

        foreach (BundleEntry table in DesignUtil.ToAssetFiles(Compile(context.ContentFolder)))
        {
            bool isBuiltIn = table.Name == DesignFileName.DESIGN_PRELOAD_STRING_ZH;
            context.Add(new PackedAsset(table.Path, table.Bytes, catalogue.At())
            {
                BuiltIn = isBuiltIn,
                Bundle = isBuiltIn ? null : FormPathDefine.JSONPACKROOT,
            });
        }
    }

    private static Dictionary<string, string> Compile(string contentFolder)
    {
        try
        {
            return TableCompiler.Compile(Path.Combine(contentFolder, Folder));
        }
        catch (TableSourceException error)
        {
            // The error is reported at the table file and line that caused it, by a path relative
            // to the content folder with forward slashes.
            string file = Path.GetRelativePath(contentFolder, error.Line.File).Replace('\\', '/');
            throw new ContentException(new SourceFile(contentFolder, file).At(error.Line.Number), error.Problem);
        }
    }
}
