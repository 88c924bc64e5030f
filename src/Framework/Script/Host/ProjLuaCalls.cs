namespace BrimLua;

/// <summary>
/// The scripts' entry points for scenes, panels, themes, design data and server calls. Until the scripts are ready each
/// answers its default, which means "no" or "nothing".
/// </summary>
public static class ProjLuaCalls
{
    public const string C_LuaPanelManagerPathName = "QOR/managers/LuaPanelMgr.lua";
    public const string C_LuaQorPanelFilePath = "QOR/panel/";
    public const string C_LuaPanelMgrTableName = "LuaPanelMgr";
    public const string C_LuaThemePath = "QOR/theme/sub/{0}.lua";

    private static readonly ScriptModule SceneMgr = new("QOR/managers/LuaSceneMgr.lua", "LuaSceneMgr");
    private static readonly ScriptModule PanelMgr = new(C_LuaPanelManagerPathName, C_LuaPanelMgrTableName);
    private static readonly ScriptModule DesignMgr = new("QOR/managers/LuaDesignMgr.lua", "LuaDesignMgr");
    private static readonly ScriptModule RpcHooker = new("QOR/network/RpcHooker.lua", "RpcHooker");
    private static readonly ScriptModule Logger = new("QOR/core/logger.lua", Name: null);

    // The scripts answer to both names.
    private static readonly ScriptModule Function = new("QOR/Functions.lua", "QorFunction");
    private static readonly ScriptModule Functions = new("QOR/Functions.lua", "QorFunctions");

    private static readonly ScriptModule ThemeDefine =
        new("QOR/consts/CsSceneOwnLuaThemeDefine.lua", "CsSceneOwnLuaThemeDefine");

    /// <summary>Whether the scripts have taken a scene switch over.</summary>
    public static bool LuaSwitchScene(string sceneName) => SceneMgr.Call<bool>("CsCallSwitchScene", sceneName);

    /// <summary>
    /// Has the scripts load a panel and bind a table to it. The answer is the panel's node if it is there already;
    /// <see cref="LuaGetPanelObj"/> has it once it has loaded.
    /// </summary>
    public static Node? LuaLoadPanelAndTable(string panelName, Node? parent, string tablePath, string tableName)
    {
        string unit = tablePath.Contains(C_LuaQorPanelFilePath) ? tablePath : C_LuaQorPanelFilePath + tablePath;
        return PanelMgr.Call<Node>("LoadPanel", panelName, parent, unit, tableName);
    }

    public static Node? LuaGetPanelObj(string panelName) => PanelMgr.Call<Node>("GetPanel", panelName);

    public static T? LuaGetPanelComp<T>(string panelName)
        where T : Component => LuaGetPanelObj(panelName).OrNull()?.Get<T>();

    public static void LuaShowTheme(string theme, params object?[] args) => SubTheme(theme).Call("CsCallShow", args);

    public static void LuaHideTheme(string theme, params object?[] args) => SubTheme(theme).Call("CsCallHide", args);

    /// <summary>Makes a theme part of the current scene, and gives the function that tells when it is ready.</summary>
    public static LuaFunction? AddLuaSubTheme(string theme) => Function.Call<LuaFunction>("scene_add_sub_theme", theme);

    public static void RemoveLuaSubTheme(string theme) => Function.Call("scene_remove_sub_theme", theme);

    /// <summary>The theme that stands in for a sub-scene of a scene; empty when none does.</summary>
    public static string FindThemeOf(string sceneName, string subSceneName) =>
        ThemeDefine.Call<string>("contain", sceneName, subSceneName) ?? "";

    public static string[] GetThemesOf(string sceneName) =>
        [.. ThemeDefine.Call<LuaTable>("get_subthemes", sceneName)?.ToArray().OfType<string>() ?? []];

    /// <summary>Despite the script function's name, true means that the main panel stays in view.</summary>
    public static bool IsMainPanelActiveUnder(string theme) => ThemeDefine.Call<bool>("should_hide_main_panel", theme);

    /// <summary>The name of the scene that the scripts run on their own; empty when there is none.</summary>
    public static string GetLuaSceneName() => Functions.Call<string>("get_cur_scene_name", true) ?? "";

    public static void CloseLuaSubScene() => Functions.Call("close_sub_scene", true);

    public static string LuaGetGameNameById(uint gameId) => Function.Call<string>("get_game_name_by_id", gameId) ?? "";

    public static uint LuaGetGameIdByName(string gameName) => Function.Call<uint>("get_game_id_by_name", gameName);

    public static void LoadAllLuaDesign() => DesignMgr.Call("load_all_design");

    public static bool IsLuaDesignReady() => DesignMgr.Call<bool>("is_ready");

    /// <summary>The script function that takes a server call, as "[unit;][module.]function"; empty when none does.</summary>
    public static string S2CRpcLookup(int index) => RpcHooker.Call<string>("s2c_lookup", null, index) ?? "";

    /// <summary>Lets the scripts' queue of popups go on.</summary>
    public static void EventPopupClosed() =>
        BLUA.CallEntityMethod<object[]>("QOR/popup/PopupBatch.lua", "PopupBatch", "CsCallEventPopupClose");

    /// <summary>Switches the scripts' debug lines on or off.</summary>
    public static void ShowScriptLog(bool show) => Logger.Call("LogDebugShowEnabled", show);

    private static ScriptModule SubTheme(string theme) => new(string.Format(C_LuaThemePath, theme), theme);
}
