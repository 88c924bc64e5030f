namespace BrimLua.Framework;

/// <summary>The settings of the script framework.</summary>
public static class AppConst
{
    public const int TimerInterval = 1;
    public const int GameFrameRate = 30;
    public const string AppName = "QOR_Lua";
    public const string AppPrefix = AppName + "_";
    public const string LuaTempDir = "Lua/";
    public const string ExtName = DownloadConst.C_EnginePackTail;
    public const string WebUrl = DownloadConst.C_DefaultUrlBase;

    /// <summary>The folder of the script packages on the patch server.</summary>
    public const string LuaAssetsDir = "PatchAssets/";

    /// <summary>The package index: lines of "lua/PACKAGE|md5".</summary>
    public const string LuaIndexerFileName = "LuaIndexer.txt";

    public static bool UpdateMode { get; set; } = true;

    /// <summary>Whether the files in a package are enciphered.</summary>
    public static bool LuaByteMode { get; set; } = true;

    public static string UserId { get; set; } = "";

    public static int SocketPort { get; set; }

    public static string SocketAddress { get; set; } = "";

    /// <summary>Whether scripts come from loose files.</summary>
    public static bool DebugMode => BLUA.UseEditorLuaSource;

    public static bool LuaBundleMode => !DebugMode;

    /// <summary>The folder of the loose files.</summary>
    public static string FrameworkRoot =>
        Device.Find<LooseScripts>()?.Folder ?? Path.Combine(Device.Get<IFolders>().BuiltIn, "scripts");

    [StaticReset]
    internal static void ResetStatics() =>
        (UpdateMode, LuaByteMode, UserId, SocketPort, SocketAddress) = (true, true, "", 0, "");
}
