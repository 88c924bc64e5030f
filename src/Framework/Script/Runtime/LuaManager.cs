namespace BrimLua.Framework;

/// <summary>Owns the Lua state: opens it, mounts the packages, starts the scripts and drives their coroutines.</summary>
public sealed class LuaManager : Manager
{
    public const string MainFile = "Main.lua";

    private static readonly string[] FrameworkPackages =
    [
        "lua", "lua_math", "lua_system", "lua_system_reflection", "lua_blua", "lua_common", "lua_logic", "lua_lpeg",
        "lua_view", "lua_controller", "lua_misc", "lua_engine", "lua_socket", "lua_protobuf", "lua_3rd_cjson",
        "lua_3rd_luabitop", "lua_3rd_pbc", "lua_3rd_pblua", "lua_3rd_sproto",
    ];

    private LuaLoader? _loader;
    private bool _isRunning;

    /// <summary>Null once closed.</summary>
    public LuaState? CurrState { get; private set; }

    /// <summary>The next start is a restart, and calls "OnResetMain" in place of "Main".</summary>
    [Transient]
    public bool Flag_IsReseted { get; set; }

    /// <summary>Mounts the packages, given by file name, and starts the scripts.</summary>
    /// <exception cref="LuaException">A start script is missing, or failed.</exception>
    public void InitStart(IReadOnlyList<string>? packages)
    {
        var state = Open();
        var names = packages is [_, ..] ? packages : FrameworkPackages.Select(key => key + AppConst.ExtName);
        foreach (string package in names)
            AddExtraBundle(ScriptPackage.Folder + package);

        (DoRequire("Logic/Game")?["OnInitOK"] as LuaFunction)?.Call();
        state.DoFile(MainFile);
        _isRunning = true;

        string entry = Flag_IsReseted ? "OnResetMain" : "Main";
        Flag_IsReseted = false;
        CallFunction<object[]>(entry);
    }

    public void AddExtraBundle(string name)
    {
        if (_loader is { IsPackageMode: true })
            _loader.AddBundle(name);
    }

    /// <summary>The table that a script returns; null when it returns none, or does not exist.</summary>
    public LuaTable? DoRequire(string? file) => string.IsNullOrEmpty(file) ? null : CurrState?.Require(file) as LuaTable;

    public object?[] DoFile(string file) => CurrState?.DoFile(file) ?? [];

    /// <summary>Calls a global function, or one in a global table; the default when there is none.</summary>
    public T? CallFunction<T>(string name, params object?[] args)
    {
        var function = CurrState?.Find(name) as LuaFunction;
        if (BLUA.IsLogLuaFunc(name))
            BLUA.Log($"LuaManager.CallFunction({name}){(function is null ? " 但是找不到該功能.." : "")}");

        return function is null ? default : function.Invoke<T>(args);
    }

    public bool CheckFunctionExist(string? name) => !string.IsNullOrEmpty(name) && CurrState?.Find(name) is LuaFunction;

    public void LuaGC() => CurrState?.Collect();

    public void Close()
    {
        if (_isRunning)
        {
            _isRunning = false;
            Journal.Guard(() =>
            {
                DoFile(MainFile);
                CallFunction<object[]>("OnLuaStateClose");
            });
        }

        CurrState?.Dispose();
        (CurrState, _loader) = (null, null);
    }

    protected override void OnCreate() => Open();

    protected override void OnFrame()
    {
        if (_isRunning)
            CurrState?.Advance(Clock.Delta);
    }

    protected override void OnDestroy()
    {
        Close();
        if (!BLUA.IsShuttingDown)
            GlobalFunc.DoOnceTryReleaseMem(unloadAssets: false);
    }

    private LuaState Open() => CurrState ??= new LuaState(_loader = new LuaLoader(), MemoryLimit);

    private static long MemoryLimit =>
        (long)(ConfigManager.Instance.FindConfig<ConfigGeneral>()?.LuaMemoryLimit ?? LuaState.DefaultMemoryLimit >> 20) << 20;
}
