namespace BrimLua;

public sealed partial class BLuaBehaviour
{
    private const string C_Inst_Multi = "Multi";
    private const string C_Inst_NeedEntity = "Entity";
    private const string C_BLuaTableNameKey = "name";
    private const string C_ScriptClassKey = "class";

    private static readonly List<BLuaBehaviour> _mstInstList = [];

    // A behaviour that came with a layout outlives the scripts; one that a script added takes its node with it.
    private bool _isAddedByScript;

    /// <summary>Constructs an entity of a class table and binds it to a node; null when that fails.</summary>
    /// <param name="extra">
    /// The first holds options: "Multi" adds a behaviour beside one of the same class, and "Entity" forbids a static
    /// one. The others are the constructor's list.
    /// </param>
    public static BLuaBehaviour? Create(Node? node, string? tableName, params object?[] extra)
    {
        if (node == null || string.IsNullOrEmpty(tableName))
            return null;

        string options = extra is [string text, ..] ? text : "";
        if (!options.Contains(C_Inst_Multi) && FindTableContainer(node, tableName) is { } existing)
            return existing;

        bool mayBeStatic = !options.Contains(C_Inst_NeedEntity);
        var behaviour = AddTo(node, tableName);
        return behaviour.OnCreateDo(() => behaviour.ConstructTableEntity(extra is [] ? null : extra[1..], mayBeStatic));
    }

    /// <summary>Binds an entity that a script has made; without a name, the entity gives its own.</summary>
    public static BLuaBehaviour? CreateWithEntity(Node? node, LuaTable? entity, string? tableName = null)
    {
        if (node == null || entity is null)
            return null;

        if (string.IsNullOrEmpty(tableName))
        {
            tableName = entity[C_BLuaTableNameKey] as string
                ?? (entity[C_ScriptClassKey] as LuaFunction)?.Invoke<string>(entity);
        }

        return FindTableContainer(node, entity) ?? AddTo(node, tableName ?? "").BindTo(entity);
    }

    /// <summary>Binds an entity to the unbound behaviour of the node that bears the entity's name.</summary>
    /// <param name="extra">Not used: the entity has been constructed already.</param>
    public static BLuaBehaviour? DoGetAndBind(Node? node, LuaTable? entity, params object?[] extra)
    {
        if (node == null || entity is null)
            return null;

        if (entity[C_BLuaTableNameKey]?.ToString() is not { } name)
        {
            Warn("BLua DoGetAndBind 置入的table不存在name屬性，請先確認後在調用此方法");
            return null;
        }

        if (FindTableContainer(node, entity) is { } existing)
            return existing;

        var placed = node.GetAll<BLuaBehaviour>();
        if (placed.Find(each => name != "" && each.TableName == name && each.State == E_BLuaInstState.None) is { } free)
            return free.BindTo(entity);

        string missing = placed.Count > 0 ? "Table名稱相符的腳本" : "控制腳本";
        Warn($"BLua DoGetAndBind 無法取到任何{missing}，是否應嘗試調用 CreateWithEntity 方法?");
        return null;
    }

    /// <summary>The node's first behaviour with that table name, or with that entity.</summary>
    public static BLuaBehaviour? FindTableContainer(Node? node, object? key) =>
        node.OrNull()?.GetAll<BLuaBehaviour>()
            .Find(each => key is LuaTable ? key.Equals(each.FEntityTable) : each.TableName.Equals(key));

    /// <summary>Ends every binding, while the scripts can still hear of it.</summary>
    public static void OnLuaStateClose()
    {
        foreach (var behaviour in _mstInstList.ToArray())
        {
            if (behaviour != null && behaviour._isAddedByScript)
                behaviour.Node.DestroyNow();

            behaviour?.Unbind();
        }
    }

    private static BLuaBehaviour AddTo(Node node, string tableName)
    {
        var behaviour = node.Add<BLuaBehaviour>();
        (behaviour.TableName, behaviour._isAddedByScript) = (tableName, true);
        return behaviour;
    }

    [StaticReset]
    internal static void ResetStatics() => _mstInstList.Clear();

    private BLuaBehaviour? BindTo(LuaTable entity) => OnCreateDo(() => (FEntityTable = entity).IsAlive);

    // Destroyed at once, also when a constructor throws: left there, it would pass for a bound one.
    private BLuaBehaviour? OnCreateDo(Func<bool> findEntity)
    {
        try
        {
            if (findEntity())
                Bind();
            else
                Warn($"找不到欲建立的對應Table(可能少呼叫require?):{TableName}");
        }
        finally
        {
            if (State == E_BLuaInstState.None)
                DestroyNow();
        }

        return this.OrNull();
    }

    private bool ConstructTableEntity(object?[]? list, bool mayBeStatic)
    {
        if (BLUA.GetLuaMgr()?.CurrState is not { } state
            || (state.Globals[TableName] as LuaTable ?? BLUA.FindScriptTable(TableName)) is not { } classTable)
            return false;

        FEntityTable = CallConstructors(classTable) ?? CallConstructors(HookerFuncs.GetScriptTable(classTable, false)!);
        return FEntityTable is not null || mayBeStatic;

        LuaTable? CallConstructors(LuaTable owner) => Enum.GetNames<E_ConstructorCalls>()
            .Select(name => (owner[name] as LuaFunction)?.Invoke<object>(classTable, this, list))
            .OfType<LuaTable>()
            .FirstOrDefault();
    }

    private void Bind()
    {
        State = E_BLuaInstState.CreateDone;
        _mstInstList.Add(this);
        DoRecAllHookMethod();
        Trace($"執行 {(FEntityTable is null ? "僅靜態調用" : $"實體 {FEntityTable}")} [{TableName}] 綁定 BLuaBhaviour 完畢!");
        Forward(E_HookLuaCalls.Awake);
    }

    private void DoRecAllHookMethod()
    {
        foreach (var hook in Enum.GetValues<E_HookLuaCalls>())
            AddOneFuncHook(hook, hook.ToString());

        DoRefreshRuntimeMap();
    }

    private void Unbind()
    {
        _mstInstList.Remove(this);
        m_tRutineCallMap.Clear();
        FEntityTable = null;
        if (!Deleted)
            State = E_BLuaInstState.None;
    }
}
