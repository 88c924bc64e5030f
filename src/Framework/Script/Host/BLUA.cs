using System.Runtime.CompilerServices;
using BrimLua.Binding;
using BrimLua.Framework;

namespace BrimLua;

/// <summary>The entry of the script framework for compiled code. Without a host everything answers its default.</summary>
public static partial class BLUA
{
    private const string DefaultNotFoundText = @"no class Ctrl\\main\\main";

    private static _BrimLUA? _body;
    private static LuaManager? _luaManager;
    private static LuaFunction? _tableFinder;
    private static int _sceneIndex;

    /// <summary>The marker by which a reply of the patch server is known to be its not-found page.</summary>
    public static string WebNotFoundText { get; set; } = DefaultNotFoundText;

    public static bool IsDevePostDoLuaCheck { get; set; }

    public static bool IsDeveLuaCheckSplitLine { get; set; }

    public static int MainThreadID { get; set; } = -1;

    public static bool IsShuttingDown { get; set; }

    /// <summary>The host body, which only <see cref="DoRunTimeCreate"/> makes.</summary>
    public static _BrimLUA? inst => _body.OrNull();

    public static BLuaBodyConfig? instRT => inst?.RT;

    public static AppFacade? LuaManagersEntry => AppFacade.Instance;

    public static LuaManager? Runtime_LuaMgr => GetLuaMgr();

    public static CDownloadMgr? DownloadMgr => inst?.DownloadMgr.OrNull();

    public static CStreamManager? StreamMgr => inst?.StreamMgr.OrNull();

    public static bool LuaBaseInitDone => instRT?.gbLuaBaseInitDone ?? false;

    /// <summary>Whether calls reach the scripts.</summary>
    public static bool IsLuaReady => IsLuaEnable && LuaBaseInitDone;

    /// <summary>
    /// Reads, on the calling thread, which compiled types the scripts may reach: the lists of every part of the client,
    /// matched against their assemblies' types. The script host's start needs them; read ahead, it does not read them on
    /// the main thread. The parts must be installed already.
    /// </summary>
    public static void Prepare() => RuntimeHelpers.RunClassConstructor(typeof(ScriptApi).TypeHandle);

    /// <summary>Makes sure that the host exists, and installs the configuration.</summary>
    /// <param name="bReset">Whether the scripts of a host that existed already are restarted.</param>
    public static bool DoRunTimeCreate(BLuaBodyConfig? config, bool bReset)
    {
        bool existed = _body != null;
        if (_body == null)
            _body = (World.FindNode(_BrimLUA.NodeName) ?? new Node(_BrimLUA.NodeName)).GetOrAdd<_BrimLUA>();

        _body.RT = config ?? _body.RT;
        SwitchScreenLog();
        if (bReset && existed)
            ResetLUA();

        return _body != null;
    }

    public static void ResetLUA() => inst?.CallLuaResetProc();

    /// <summary>Called by the scripts when they can take calls.</summary>
    public static void LuaReportGameInitOK()
    {
        instRT?.gbLuaBaseInitDone = true;
        if (_body != null)
            StartBinder(_body.Node);
    }

    /// <summary>
    /// Null before the host has started, during a reset, and off the main thread: the thread that runs the frames now.
    /// The client's first frames run on a thread of their own until the window has opened, and the body may wake on
    /// it; a manager first asked for after the frames had moved to the window's thread was refused for good, and every
    /// script call that was not found before went unanswered without a word (a busy machine's start then waited for its
    /// title bar for ever).
    /// </summary>
    public static LuaManager? GetLuaMgr()
    {
        if (_luaManager == null && MainThreadID >= 0 && World.IfOpen is { IsOnMainThread: true } && !IsShuttingDown)
            _luaManager = AppFacade.Instance?.GetManager<LuaManager>(ManagerName.Lua);

        return _luaManager.OrNull();
    }

    public static int GetCurrentSceneBuildIdx() => _sceneIndex;

    public static void DoAfterChangeScene(int buildIndex)
    {
        _sceneIndex = buildIndex;
        StreamMgr?.OnAfterChangeSceneRefreshAll();
        if (IsLuaReady)
            CallMethod(LuaManager.MainFile, module: null, "OnLevelWasLoaded", buildIndex);
    }

    /// <summary>
    /// Calls a script function, and gives its first result (all of them for an object array). The answer is the default
    /// before the scripts are ready, when there is no such function, and when it fails, which is logged.
    /// </summary>
    /// <param name="unit">The script that is required when the module is not known yet.</param>
    /// <param name="module">The table that holds the function; null for a global function.</param>
    public static T? CallMethod<T>(string? unit, string? module, string function, params object?[] args) =>
        inst is { } body ? body.CallLuaMethod<T>(unit, module, function, entity: false, args) : default;

    /// <summary>Calls a script function for its effect.</summary>
    public static void CallMethod(string? unit, string? module, string function, params object?[] args) =>
        CallMethod<object[]>(unit, module, function, args);

    /// <summary>Calls a function of a module that is an entity. The entity is not passed to it.</summary>
    public static T? CallEntityMethod<T>(string? unit, string? module, string function, params object?[] args) =>
        inst is { } body ? body.CallLuaMethod<T>(unit, module, function, entity: true, args) : default;

    /// <summary>Scripts report to the binder's editor here; a client has none.</summary>
    public static void SetEditorObj(object? target, object? eventKind)
    {
    }

    /// <inheritdoc cref="SetEditorObj"/>
    public static void NotifyLUA(object? target, object? eventKind)
    {
    }

    /// <summary>Names the script function that finds tables which are not globals.</summary>
    public static void RegTableFindMethod(LuaFunction? function) => _tableFinder = function ?? _tableFinder;

    public static LuaTable? FindScriptTable(string name) => _tableFinder?.Invoke<LuaTable>(name);

    [StaticReset]
    internal static void ResetStatics()
    {
        (_body, _luaManager, _tableFinder, _sceneIndex) = (null, null, null, 0);
        WebNotFoundText = DefaultNotFoundText;
        MainThreadID = -1;
        IsShuttingDown = IsDevePostDoLuaCheck = IsDeveLuaCheckSplitLine = false;
    }
}
