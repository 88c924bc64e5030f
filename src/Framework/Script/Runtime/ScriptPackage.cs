namespace BrimLua.Framework;

/// <summary>How scripts are named in packages: each folder of the script tree is one bundle.</summary>
public static class ScriptPackage
{
    /// <summary>Where packages lie, both on the patch server and in the data folder.</summary>
    public const string Folder = "lua/";

    public const string ScriptExtension = ".lua";
    public const string EntryExtension = ScriptExtension + ".bytes";

    /// <summary>The package of a folder: "QOR/managers" gives "lua_qor_managers", and the root "lua".</summary>
    public static string KeyOfFolder(string folder) =>
        folder == "" ? "lua" : $"lua_{folder.Replace('/', '_').ToLowerInvariant()}";

    public static string KeyOfScript(string path) => KeyOfFolder(path[..Math.Max(0, path.LastIndexOf('/'))]);

    /// <summary>The script's name inside its package.</summary>
    public static string EntryOfScript(string path) => WithoutExtension(Path.GetFileName(path)) + EntryExtension;

    public static string WithoutExtension(string path) =>
        path.EndsWith(ScriptExtension) ? path[..^ScriptExtension.Length] : path;
}
