/*
 * Sends log text to the Journal and decides whether script tables and functions are logged. Both
 * decisions need their switch in instRT and a name that PassesFilter accepts; without a
 * configuration they are false.
 */
namespace BrimLua;

public static partial class BLUA
{
    public static void Log(string message) => Journal.Info(message);

    public static void LogWarning(string message) => Journal.Warning(message);

    public static void LogError(string message) => Journal.Error(message);

    public static void LogError(object? source, Exception error) =>
        Journal.Error($"{source}: {error.Message} trace: {error.StackTrace}");

    /// <summary>Whether the table log covers a table, given as itself or by its name.</summary>
    public static bool IsLogLuaTable(object? table) =>
        instRT is { gbDeveLogLua_Table: true } config
        && PassesFilter((table is LuaTable named ? named["name"] : table) as string, config.gstrDeveLuaTableNamePrefix);

    public static bool IsLogLuaFunc(string? name) =>
        instRT is { gbDeveLogLua_Func: true } config && PassesFilter(name, config.gstrDeveLuaFuncNamePrefix);

    /// <summary>
    /// An empty filter accepts everything, even a missing name. Otherwise the name must occur
    /// within the filter text, ignoring case: the filter "Shop,Bag" accepts "shop" and "Bag" but
    /// not "ShopItem".
    /// </summary>
    private static bool PassesFilter(string? name, string filter) =>
        filter == "" || (!string.IsNullOrEmpty(name) && filter.Contains(name, StringComparison.OrdinalIgnoreCase));
}
