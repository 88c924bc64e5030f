using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using BrimLua.Framework;
using BrimLua.LuaBinder;
using Engine;
using Tools.Packing;

namespace Tools.Scripts;

/// <summary>
/// Publishes the binder's two lists, content/binder/NAME.json, as the patch server's bundles "data/NAME", each holding the
/// one text of that name. A list must be a JSON array. The scripts' version list, made after it, lists them too.
/// </summary>
public sealed class BinderImporter : IImporter
{
    private const string Folder = "binder";
    private const string Extension = ".json";

    private static readonly string[] Lists = [CLuaBindDataMgr.FuncFile, CLuaBindDataMgr.BindFile];

    /// <summary>The lists published so far, by the name that the version list gives them.</summary>
    public static IEnumerable<(string Name, byte[] Bytes)> Published(PackContext context) =>
        from name in Lists
        where context.PatchFiles.ContainsKey(PathOf(name))
        select (name, context.PatchFiles[PathOf(name)]);

    private static string PathOf(string name) => $"{BundlePlan.BundleFolder}data/{name}{AppConst.ExtName}";

    public void Import(PackContext context) => context.ForEach(context.Sources(Folder, "*" + Extension), file =>
    {
        if (!Lists.Contains(file.Name))
            throw new ContentException(file.At(), $"the binder has no list {file.Name}; it has {string.Join(" and ", Lists)}");

        string text = file.ReadText();
        try
        {
            if (JsonNode.Parse(text) is not JsonArray)
                throw new ContentException(file.At(), "a binder list is a JSON array");
        }
        catch (JsonException error)
        {
            throw new ContentException(file.At(1 + (int)(error.LineNumber ?? 0)), error.Message);
        }

        byte[] bundle = BundleFile.Write([new BundleEntry(file.Name + Extension, Encoding.UTF8.GetBytes(text))]);
        context.AddPatchFile(PathOf(file.Name), bundle);
    });
}
