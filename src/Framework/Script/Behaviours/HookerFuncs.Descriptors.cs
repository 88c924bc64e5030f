using System.Runtime.CompilerServices;
using BrimLua.Binding;

namespace BrimLua;

// A descriptor is a table { name, tp, idx } whose metatable is the scripts' descriptor class.
public static partial class HookerFuncs
{
    public const int C_IndexGetAll = 255;

    private const string DescriptorUnit = "BLua/EngineObjGetterInfo.lua";

    private static LuaTable? EngineObjGetterInfo => BLUA.GetLuaMgr() is { CurrState: { } state } manager
        ? manager.DoRequire(DescriptorUnit) ?? state.Globals[nameof(EngineObjGetterInfo)] as LuaTable
        : null;

    /// <summary>Replaces the descriptors in a table, and in the tables within it, by the objects that they name.</summary>
    /// <param name="recordTable">Also gets each object, under the same key, unless it has a value there.</param>
    /// <param name="depth">How many leading steps of a path may be dropped when it is not found as it is.</param>
    /// <exception cref="LuaException">A descriptor lies in the array part of a table.</exception>
    public static void TransUOItoObj(
        LuaTable? target, Node? parent, CBLuaEngineRec? record, LuaTable? recordTable, int depth)
    {
        if (EngineObjGetterInfo is not { } descriptorClass)
        {
            Warn("無法取得定義用的 EngineObjGetterInfo LuaTable，終止轉譯");
            return;
        }

        var visited = new HashSet<LuaTable>();
        Walk(target);

        bool IsDescriptor(LuaTable table) => descriptorClass.Equals(table.Metatable);

        void Walk(LuaTable? table)
        {
            if (table is null || !visited.Add(table))
                return;

            // A script decides how deep this goes, and an overflow would end the process.
            if (!RuntimeHelpers.TryEnsureSufficientExecutionStack())
                throw new LuaException("stack overflow: the table is nested too deeply");

            if (table.ToArray().OfType<LuaTable>().FirstOrDefault(IsDescriptor) is { } stray)
            {
                throw new LuaException(
                    $"descriptors are not supported in the array part PATH={stray["name"]}, Type={stray["tp"]}");
            }

            foreach (var entry in table.ToPairs())
            {
                if (entry is not { Key: string key, Value: LuaTable inner })
                    continue;

                if (!IsDescriptor(inner))
                {
                    Walk(inner);
                    continue;
                }

                var found = table[key] = Resolve(inner, parent, record, depth);
                recordTable?[key] ??= found;
            }
        }
    }

    public static void TransUOItoObj(LuaTable? target, BLuaBehaviour? behaviour, LuaTable? recordTable, int depth) =>
        TransUOItoObj(target, behaviour.OrNull()?.Node, behaviour.OrNull()?.EngineObjRec, recordTable, depth);

    public static void TransUOItoObj(LuaTable? target, Node? master, LuaTable? recordTable, int depth) =>
        TransUOItoObj(target, master, master.OrNull()?.Get<BLuaBehaviour>()?.EngineObjRec, recordTable, depth);

    private static object? Resolve(LuaTable descriptor, Node? parent, CBLuaEngineRec? record, int depth)
    {
        var kind = descriptor["tp"] ?? nameof(Node);
        if (descriptor["name"] is not string name || kind is not string typeName
            || descriptor["idx"] is not (long or double))
            return null;

        int index = Convert.ToInt32(descriptor["idx"]);
        if (parent == null)
        {
            Warn($"物件轉換發生錯誤: 父親物件(oParent)不存在. 內容參數{name},{typeName},{index}");
            return null;
        }

        var type = ScriptApi.FindType(typeName);
        var found = record?.DoRunTimeFind(name, type) ?? (type is null ? null : Search(parent, name, type, index, depth));
        if (found is null)
            Warn($"{typeName} {name} 找不到");

        return found;
    }

    private static object? Search(Node parent, string name, Type type, int index, int depth)
    {
        if (type == typeof(Node))
            return name == "" ? parent : GlobalFunc.FindObjChild(parent, name, deeper: true);

        string typeName = type.FullName!;
        var direct = name == "" ? parent.Get(type) : GlobalFunc.GetChildComponent(typeName, parent, name, deeper: true);
        if (direct != null || index < 0)
            return direct;

        return index == C_IndexGetAll
            ? GlobalFunc.GetOneChildComponents(parent, name, typeName, depth)
            : GlobalFunc.IdxGetChildComponent(parent, name, index, typeName, deeper: true)
                ?? GlobalFunc.IdxGetOneChildComponent(parent, name, typeName, index, depth);
    }

    private static void Warn(string message)
    {
        if (BLUA.IsDeveLogLuaGame)
            BLUA.LogWarning(message);
    }
}
