namespace OrvexStack;

/// <summary>
/// The argument codec for scripts. Generated for each kind: the four operations of <see cref="RpcUtil"/>, and
/// <c>push_luaTable_...</c>, which takes the array part of a table.
/// </summary>
public static partial class OrvexRpcUtilforLuaWrap
{
    // An empty table adds no group at all, so later groups move up; scripts use the array push to keep a position.
    private static void PushTable<T>(Rpc r, IReadOnlyList<object?>? table, Action<Rpc, IReadOnlyList<T>> push)
    {
        if (table is { Count: > 0 })
            push(r, [.. table.Select(value => (T)Convert.ChangeType(value, typeof(T))!)]);
    }
}
