/*
 * Gives static, null-tolerant access to the script host's switches. Most properties read the
 * current configuration through instRT on every access, so a changed or replaced configuration
 * shows at once, and they fall back to a default while there is no host. The rest are constants or
 * come from other sources, and do not follow the configuration.
 */
using BrimLua.Framework;

namespace BrimLua;

public static partial class BLUA
{
    public static bool IsLuaEnable => instRT?.gbIs_LUA_Enable ?? false;

    public static bool IsDevelopMode => instRT?.gbIsDevelopmentMode ?? false;

    public static bool IsUsePCall => instRT?.gbIsUsePCall ?? false;

    public static bool IsPushLog => instRT?.gbIsPushLog ?? false;

    public static bool ShowInstanceMsg => instRT?.gbShowInstanceMsg ?? false;

    public static bool CustomEditorON => instRT?.gbUseCustomLuaEditor ?? false;

    public static bool ShowGuiLogOnScreen => instRT?.gbShowGuiDbgLog ?? false;

    public static bool UseDeveLuaUrl => instRT?.gbUseDeveLuaDownloadUrl ?? false;

    public static bool UseEditorLuaSource => instRT?.gbLuaInEditorDebugging ?? false;

    public static bool IsDeveLogDownload => instRT?.gbDeveLogDownload ?? false;

    public static bool IsDeveLogDataAbout => instRT?.gbDeveLogDataAbout ?? false;

    public static bool IsDeveLogLuaCore => instRT?.gbDeveLogLua_Core ?? false;

    public static bool IsDeveLogLuaGame => instRT?.gbDeveLogLua_Game ?? false;

    public static bool IsDeveLogLuaState => instRT?.gbDeveLogLua_State ?? false;

    public static bool IsDeveLuaLog => instRT?.gbDeveLogLua_Log ?? false;

    public static bool IsDeveLuaWarn => instRT?.gbDeveLogLua_Warn ?? false;

    /// <summary>
    /// Unlike the other log switches this falls back to true, so script errors count as wanted even
    /// before a host exists.
    /// </summary>
    public static bool IsDeveLuaErr => instRT?.gbDeveLogLua_Err ?? true;

    public static BuildNationality PublishCountry => instRT?.gNational ?? BuildNationality.Taiwan;

    public static PackagePlatform PublishPlatform => instRT?.gPlatform ?? PackagePlatform.Android;

    /// <summary>
    /// An empty name counts as missing, just like an absent host: "" in the configuration still
    /// yields the default file name.
    /// </summary>
    public static string PkgVerFileName =>
        instRT?.gstrPackagesVersionFileName is { Length: > 0 } name ? name : DownloadConst.C_PackVerFileName;

    public static bool luaPatchON => AppConst.UpdateMode;

    /// <summary>Always false in a client; a write only marks the configuration.</summary>
    public static bool UseEditorLuaBinderData
    {
        get => false;
        // Without a host the assignment is skipped silently; with one, the flag is stored but the
        // getter still answers false.
        set => instRT?.gbLuaBindUseEditorData = value;
    }

    public static bool UseEditorAssets => false;

    public static bool UseLocalBundle => false;

    public static string LoacBundlePathRoot => GlobalFunc.UserDataPath;

    /// <summary>The pass phrase of the script files.</summary>
    public static string LuaCipherCode => ConfigManager.Instance.GetConfig<ConfigGeneral>().LuaCipherCode;
}
