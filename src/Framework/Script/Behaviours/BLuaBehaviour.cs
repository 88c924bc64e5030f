using BrimLua.Framework;

namespace BrimLua;

/// <summary>Ties a script table, the entity, to a node, and passes the node's moments on to the entity's functions.</summary>
public sealed partial class BLuaBehaviour : Component
{
    private const int C_MaxShrinkChildLv = 2;

    private readonly Dictionary<E_HookLuaCalls, CLuaRutineCall> m_tRutineCallMap = [];

    [Bind] private List<RBLuaRec>? _named;

    /// <summary>The name of the class table. A layout sets it on a behaviour that a script will bind later.</summary>
    public string TableName { get; set; } = "";

    /// <summary>Null before the binding, and for a static behaviour, whose hooks are global functions.</summary>
    public LuaTable? FEntityTable { get; private set; }

    public E_BLuaInstState State { get; private set; }

    public bool Deleted => State == E_BLuaInstState.Deleted;

    /// <summary>The nodes that the layout has named for the script; null when it names none.</summary>
    public CBLuaEngineRec? EngineObjRec { get; private set; }

    /// <summary>Replaces the descriptors in a table by the objects that they name below this node.</summary>
    public void DoTransObjInfoToObj(LuaTable? target, bool recordIntoEntity) =>
        HookerFuncs.TransUOItoObj(target, this, recordIntoEntity ? FEntityTable : null, C_MaxShrinkChildLv);

    /// <summary>
    /// Calls a function of the entity with the list as its only argument. The answer is its first result when that is a
    /// list. An error in the script is logged.
    /// </summary>
    public object?[]? CallMethod(string functionName, object?[]? list)
    {
        if (FEntityTable is null)
        {
            Warn($"{Name}物件沒有掛載實體 Lua Table !");
            return null;
        }

        try
        {
            var result = (FEntityTable[functionName] as LuaFunction)?.Invoke<object>([list]);
            return (result as LuaTable)?.ToArray() ?? result as object?[];
        }
        catch (LuaException failure)
        {
            BLUA.LogError($"{TableName}.{functionName}", failure);
            return null;
        }
    }

    /// <summary>Adds a function to a hook, from the next update on.</summary>
    /// <param name="function">Null for the entity's function of that name. A static behaviour always takes the global.</param>
    public void AddOneFuncHook(E_HookLuaCalls hook, string functionName, LuaFunction? function = null)
    {
        if (!Enum.IsDefined(hook) || State != E_BLuaInstState.CreateDone)
            return;

        function = FEntityTable is null
            ? BLUA.GetLuaMgr()?.CurrState?.Find(functionName) as LuaFunction
            : function ?? FEntityTable[functionName] as LuaFunction;
        if (function is null)
        {
            Trace($"{(FEntityTable is null ? "" : $"{TableName}:")}{functionName} 不存在");
            return;
        }

        m_tRutineCallMap.TryAdd(hook, new CLuaRutineCall(FEntityTable));
        m_tRutineCallMap[hook].Add(functionName, function);
    }

    /// <summary>Removes a function from the next update on; without a name, all of the hook's functions at once.</summary>
    public void RemoveOneFuncHook(E_HookLuaCalls hook, string? functionName = null)
    {
        if (string.IsNullOrEmpty(functionName))
            m_tRutineCallMap.GetValueOrDefault(hook)?.Clear();
        else
            m_tRutineCallMap.GetValueOrDefault(hook)?.Remove(functionName);
    }

    protected override void OnCreate()
    {
        foreach (var (key, target) in _named?.Select(entry => entry.ToPair()) ?? [])
            (EngineObjRec ??= CBLuaEngineRec.Create(this)!).Add(key, target);
    }

    protected override void OnEnable() => Forward(E_HookLuaCalls.OnEnable);

    protected override void OnStart() => Forward(E_HookLuaCalls.Start);

    protected override void OnFrame()
    {
        DoRefreshRuntimeMap();
        Forward(E_HookLuaCalls.Update);
    }

    protected override void OnFixedStep() => Forward(E_HookLuaCalls.FixedUpdate);

    protected override void OnLateFrame() => Forward(E_HookLuaCalls.Lateupdate);

    protected override void OnDisable() => Forward(E_HookLuaCalls.OnDisable);

    protected override void OnDestroy()
    {
        Forward(E_HookLuaCalls.OnDestroy);
        Unbind();
        State = E_BLuaInstState.Deleted;
        Util.ClearMemory();
    }

    // A script binds an entity at once, also on a node that is never shown, such as a panel that was never opened: its
    // entity heard its awakening, so it hears its end too, and lets go of the entity, which holds the panel and its whole
    // tree through the script state.
    protected override void OnDiscard() => OnDestroy();

    private static void Trace(string message)
    {
        if (BLUA.IsDeveLogLuaGame)
            BLUA.Log(message);
    }

    private static void Warn(string message)
    {
        if (BLUA.IsDeveLogLuaGame)
            BLUA.LogWarning(message);
    }

    private void DoRefreshRuntimeMap()
    {
        foreach (var call in m_tRutineCallMap.Values)
            call.DoUpdate();
    }

    // A function that fails is dropped, so that it does not fill the log frame after frame.
    private void Forward(E_HookLuaCalls hook)
    {
        if (!m_tRutineCallMap.TryGetValue(hook, out var call))
            return;

        if (call.IsEmpty)
        {
            m_tRutineCallMap.Remove(hook);
            return;
        }

        try
        {
            call.DoCall([this]);
        }
        catch (LuaException failure)
        {
            call.Remove(call.LastDoFunName);
            BLUA.LogError($"{TableName}執行常態{hook}(方法名={call.LastDoFunName})時發生 {failure.Message} 錯誤! {failure.StackTrace}");
        }
    }
}
