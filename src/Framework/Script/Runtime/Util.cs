using BrimLua.Binding;

namespace BrimLua.Framework;

/// <summary>The script framework's helpers, for itself and for scripts.</summary>
public static class Util
{
    /// <summary>The folder that holds the downloaded packages, with a trailing "/".</summary>
    public static string DataPath => $"{GlobalFunc.UserDataPath}{AppConst.AppName.ToLowerInvariant()}/";

    public static string AppContentPath() => GlobalFunc.DoDirPathFixTail(Device.Get<IFolders>().BuiltIn);

    public static bool CheckEnvironment() => true;

    public static int Int(object? value) => Convert.ToInt32(value);

    public static long Long(object? value) => Convert.ToInt64(value);

    /// <summary>Rounded to two decimals.</summary>
    public static float Float(object? value) => (float)Math.Round(Convert.ToDouble(value), 2);

    public static int Random(int min, int max) => Chance.Range(min, max);

    public static float Random(float min, float max) => Chance.Range(min, max);

    /// <summary>What follows the last "_".</summary>
    public static string Uid(string text) => text[(text.LastIndexOf('_') + 1)..];

    /// <summary>Milliseconds since 1970.</summary>
    public static long GetTime() => Clock.Wall.ToUnixTimeMilliseconds();

    public static Node? Child(Node node, string path) => node.Find(path);

    public static Node? Peer(Node node, string path) => node.Parent?.Find(path);

    public static void ClearChild(Node? node) => GlobalFunc.DoDestoryDictObj(node?.Children.ToArray());

    /// <summary>Only for a type that scripts may reach; null for any other.</summary>
    public static Component? AddComponent(Node node, string moduleName, string className) =>
        ScriptApi.FindType($"{moduleName}.{className}") is { } type ? node.Add(type) : null;

    /// <summary>Retired; scripts may still call it. Clicks come through <see cref="QVUIEventListener"/>.</summary>
    public static void AddClick(Node? node, object? function)
    {
    }

    public static Template? LoadTemplate(string name) => AssetLibrary.Current.LoadBuiltIn<Template>(name);

    public static string md5(string text) => MD5Hash.Compute(text);

    /// <summary>The digest of a file in the data folder.</summary>
    /// <exception cref="IOException">It lies elsewhere, or cannot be read.</exception>
    public static string md5file(string path)
    {
        try
        {
            string file = PathInside(DataPath, Path.GetRelativePath(DataPath, path))
                ?? throw new UnauthorizedAccessException($"{path} is outside the data folder");
            return TMD5.ToMD5(File.ReadAllBytes(file)).ToLowerInvariant();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"md5file() fail, error:{failure.Message}", failure);
        }
    }

    public static void ClearMemory()
    {
        if (BLUA.IsShuttingDown)
            return;

        GlobalFunc.DoOnceTryReleaseMem(unloadAssets: true);
        BLUA.GetLuaMgr()?.LuaGC();
    }

    public static void Log(string text)
    {
        if (BLUA.IsDeveLuaLog && !BLUA.WriteScreenLog(text, Marlow_DLL.DebugLog.E_DebugLogType.Log))
            BLUA.Log(text);
    }

    public static void LogWarning(string text)
    {
        if (BLUA.IsDeveLuaWarn && !BLUA.WriteScreenLog(text, Marlow_DLL.DebugLog.E_DebugLogType.Warning))
            BLUA.LogWarning(text);
    }

    public static void LogError(string text)
    {
        if (BLUA.IsDeveLuaErr && !BLUA.WriteScreenLog(text, Marlow_DLL.DebugLog.E_DebugLogType.Error))
            BLUA.LogError(text);
    }

    /// <summary>Calls a global function, or one of a global table, also before the scripts are ready.</summary>
    public static T? CallMethod<T>(string? module, string? function, params object?[] args)
    {
        if (string.IsNullOrEmpty(function) || BLUA.GetLuaMgr() is not { } manager)
            return default;

        try
        {
            return manager.CallFunction<T>(string.IsNullOrEmpty(module) ? function : $"{module}.{function}", args);
        }
        catch (LuaException failure)
        {
            BLUA.LogError(module, failure);
            return default;
        }
    }

    /// <summary>The key of a script's package; the path is cut down to the script's file name.</summary>
    public static string DirFileNameToZipFileName(ref string path)
    {
        string key = ScriptPackage.KeyOfScript(path);
        path = Path.GetFileNameWithoutExtension(ScriptPackage.EntryOfScript(path));
        return key;
    }

    public static void AddLoaderBundle(string name) => BLUA.GetLuaMgr()?.AddExtraBundle(name);

    public static void DoString(string chunk, string chunkName) =>
        BLUA.GetLuaMgr()?.CurrState?.DoString(chunk, chunkName);

    /// <summary>The full path of a name that comes from outside; null when it is rooted, or leads out of the folder.</summary>
    internal static string? PathInside(string folder, string name)
    {
        if (Path.IsPathRooted(name) || name.Contains('\0'))
            return null;

        string root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;
        string path = Path.GetFullPath(name, root);
        return path.Length > root.Length && path.StartsWith(root, StringComparison.Ordinal) ? path : null;
    }
}
