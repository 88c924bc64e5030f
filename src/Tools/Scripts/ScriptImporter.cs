using System.Text.RegularExpressions;
using BrimLua;
using BrimLua.Framework;
using Engine;
using Game.Conf;
using Tools.Packing;

namespace Tools.Scripts;

/// <summary>Checks that the scripts parse, and publishes them as enciphered packages with their index.</summary>
public sealed partial class ScriptImporter : IImporter
{
    private const string Folder = "scripts";

    public void Import(PackContext context)
    {
        var scripts = context.Sources(Folder, "*" + ScriptPackage.ScriptExtension);
        if (scripts is [])
            return;

        context.ForEach(scripts, CheckSyntax);
        CheckPackageNames(context, scripts);
        var texts = scripts.ToDictionary(PathOf, file => file.ReadText());
        var files = ScriptPublisher.Publish(texts, CipherCode(context, scripts[0]), BinderImporter.Published(context));
        foreach (var (path, bytes) in files)
            context.AddPatchFile(BundlePlan.BundleFolder + path, bytes);

        context.ScriptDigest = ScriptPublisher.Md5(files[DownloadConst.C_PackVerFileName]);
    }

    [GeneratedRegex(@"^script:(\d+): (.*)", RegexOptions.Singleline)]
    private static partial Regex SyntaxError { get; }

    private static string PathOf(SourceFile script) => script.RelativePath[(Folder.Length + 1)..];

    private static void CheckSyntax(SourceFile script)
    {
        if (LuaState.FindSyntaxError(script.ReadBytes(), "script") is not { } error)
            return;

        throw SyntaxError.Match(error) is { Success: true, Groups: var parts }
            ? new ContentException(script.At(int.Parse(parts[1].Value)), parts[2].Value)
            : new ContentException(script.At(), error);
    }

    // A package is named after its folder in lower case with "_" for "/", which two folders can have in common.
    private static void CheckPackageNames(PackContext context, IEnumerable<SourceFile> scripts)
    {
        foreach (var package in scripts.GroupBy(script => ScriptPackage.KeyOfScript(PathOf(script))))
        {
            foreach (var stray in package.DistinctBy(script => Path.GetDirectoryName(script.RelativePath)).Skip(1))
                context.Error(stray.At(), $"another folder is also packed as {package.Key}");
        }
    }

    private static string CipherCode(PackContext context, SourceFile first) =>
        context.Find($"conf/general_config{AssetFormats.Data.Extension}") is { } config
        && DataAssetFile.Read(config.Bytes) is ConfigGeneral { LuaCipherCode: { Length: > 0 } code }
            ? code
            : throw new ContentException(first.At(), $"general_config has no {nameof(ConfigGeneral.LuaCipherCode)}");
}
