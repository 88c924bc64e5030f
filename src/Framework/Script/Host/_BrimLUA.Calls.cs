/*
 * Carries calls from compiled code into script functions. CallLuaMethod looks in the function
 * cache, has _checkDoModule resolve a miss, and falls back to a call by name when that finds
 * nothing. Both caches accept an entry only while it is alive.
 */
using BrimLua.Framework;

namespace BrimLua;

public sealed partial class _BrimLUA
{
    private readonly Dictionary<string, LuaTable> mtNameTableMap = [];
    private readonly Dictionary<(string? Unit, string? Module, bool Entity, string Function), LuaFunction> mtFullNameFuncMap = [];

    /// <inheritdoc cref="BLUA.CallMethod{T}(string?, string?, string, object?[])"/>
    internal T? CallLuaMethod<T>(string? unit, string? module, string function, bool entity, object?[] args)
    {
        if (RT is not { gbLuaBaseInitDone: true })
            return default;

        try
        {
            var key = (unit, module, entity, function);
            if (mtFullNameFuncMap.GetValueOrDefault(key) is not { IsAlive: true } found)
            {
                // A miss is not cached, so the next call searches again; the fallback gets the
                // module as the caller passed it.
                if (_checkDoModule(unit, module, function) is not { } member)
                    return Util.CallMethod<T>(module, function, args);

                mtFullNameFuncMap[key] = found = member;
            }

            return found.Invoke<T>(args);
        }
        catch (Exception failure)
        {
            // Failures in the lookup end here too, so a caller cannot tell an error from a default
            // result.
            BLUA.LogError("", failure);
            return default;
        }
    }

    private LuaFunction? _checkDoModule(string? unit, string? module, string function)
    {
        if (BLUA.GetLuaMgr() is not { CurrState: { } state } manager)
            return null;

        // "Shop.open" without a module gives "Shop"; plain "open" gives null and is treated as
        // global.
        if (string.IsNullOrEmpty(module))
            module = function.Split('.') is [var owner, _, ..] ? owner : null;

        if (module is null)
        {
            // Requires the script so that its globals exist before the caller's fallback looks for
            // the name.
            manager.DoRequire(unit);
            return null;
        }

        if (mtNameTableMap.GetValueOrDefault(module) is not { IsAlive: true } table)
        {
            // The script is required only when neither the registered finder nor a global of that
            // name gives a table.
            var named = BLUA.FindScriptTable(module) ?? state.Find(module) as LuaTable ?? manager.DoRequire(unit);
            if (HookerFuncs.GetScriptTable(named, getInstance: false) is not { } resolved)
                return null;

            mtNameTableMap[module] = table = resolved;
        }

        // Strips a repeated module name: for "Shop", both "Shop.open" and "Shop/open" look up
        // "open".
        bool namesModule = function.StartsWith(module + '.') || function.StartsWith(module + '/');
        return table[namesModule ? function[(module.Length + 1)..] : function] as LuaFunction;
    }
}
