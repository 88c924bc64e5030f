namespace BrimLua;

/// <summary>What compiled code knows of the shape of script tables: classes, and descriptors of scene objects.</summary>
public static partial class HookerFuncs
{
    private const string C_ScriptClassKey = "IsScriptClass";
    private const string C_ScriptStaticKey = "static";
    private const string C_ScriptInstKey = "instance";

    /// <summary>A class's static table, or its shared instance if that is asked for and exists; any other table itself.</summary>
    public static LuaTable? GetScriptTable(LuaTable? table, bool getInstance)
    {
        if (table?[C_ScriptClassKey] is not null && table[C_ScriptStaticKey] is LuaTable statics)
            table = statics;

        return getInstance && table?[C_ScriptInstKey] is LuaTable instance ? instance : table;
    }
}
