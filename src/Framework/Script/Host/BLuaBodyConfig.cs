namespace BrimLua;

/// <summary>The script host's configuration, which prelogin builds and hands over.</summary>
public sealed class BLuaBodyConfig
{
    public string gBrimLuaUrlBase_Deve { get; set; } = "";

    /// <summary>The root of the patch server.</summary>
    public string gBrimLuaUrlBase_Offi { get; set; } = "";

    public BuildNationality gNational { get; set; } = BuildNationality.Taiwan;

    public PackagePlatform gPlatform { get; set; } = PackagePlatform.Android;

    public bool gbUseDeveLuaDownloadUrl { get; set; }

    /// <summary>Scripts are read from loose files (see <see cref="LooseScripts"/>), and nothing is downloaded.</summary>
    public bool gbLuaInEditorDebugging { get; set; }

    public bool gbUseHttpsUrl { get; set; } = true;

    public string gstrPackagesVersionFileName { get; set; } = DownloadConst.C_PackVerFileName;

    public bool gbIsDevelopmentMode { get; set; }

    public bool gbShowGuiDbgLog { get; set; }

    public bool gbShowInstanceMsg { get; set; }

    public bool gbDeveLogDownload { get; set; }

    public bool gbDeveLogDataAbout { get; set; }

    public bool gbDeveLogLua_Core { get; set; }

    public bool gbDeveLogLua_Game { get; set; }

    public bool gbDeveLogLua_State { get; set; }

    public bool gbDeveLogLua_Table { get; set; }

    /// <summary>The names of the tables that are logged; empty for all.</summary>
    public string gstrDeveLuaTableNamePrefix { get; set; } = "";

    public bool gbDeveLogLua_Func { get; set; }

    /// <summary>The names of the functions that are logged; empty for all.</summary>
    public string gstrDeveLuaFuncNamePrefix { get; set; } = "";

    public bool gbDeveLogLua_Log { get; set; }

    public bool gbDeveLogLua_Warn { get; set; }

    public bool gbDeveLogLua_Err { get; set; } = true;

    public bool gbIs_LUA_Enable { get; set; } = true;

    public string gStrLuaCipherCode => BLUA.LuaCipherCode;

    public bool gbLoadEditorObj { get; set; }

    public bool gbLoadLocalBundle { get; set; }

    public string gstrLocalBundleRoot { get; set; } = "";

    public bool gbUseCustomLuaEditor { get; set; }

    public bool gbLuaBindUseEditorData { get; set; }

    public bool gbIsUsePCall { get; set; }

    public bool gbIsPushLog { get; set; }

    /// <summary>The scripts have reported that they are ready.</summary>
    public bool gbLuaBaseInitDone { get; set; }
}
