/*
 * Gives the host its access to script tables. Get runs the kernel's index function as a protected
 * call, with the limits of a call; the other methods work on the table raw. They do so inside
 * With, which puts the table on top of the stack for the work and afterwards restores the stack's
 * height, even when the work throws.
 */
namespace BrimLua;

// Table access. A table that is no longer alive reads as empty.
public sealed partial class LuaState
{
    private const int MaxListLength = 1 << 20;

    internal object? Get(LuaTable table, object key) => table.IsAlive ? _index.Invoke<object>(table, key) : null;

    internal void RawSet(LuaTable table, object key, object? value) => With(table, false, () =>
    {
        Push(key);
        // Lua raises an error for a nil or NaN key, which would jump over managed frames, so it is
        // refused first. A dead reference used as a key arrives here as nil.
        if (_lua.IsNil(-1) || key is double.NaN)
            throw new LuaException($"{key} cannot be a table key");

        Push(value);
        _lua.RawSet(-3);
        return true;
    });

    internal LuaTable? MetatableOf(LuaTable table) =>
        With(table, null, () => _lua.GetMetaTable(-1) ? (LuaTable?)Pop() : null);

    internal object?[] ItemsOf(LuaTable table) => With(table, [], () =>
    {
        // The length of a table with holes can be anything, at no cost to the script.
        int length = _lua.RawLen(-1);
        if (length is < 0 or > MaxListLength)
            throw new LuaException("the list is too long");

        var items = new object?[length];
        for (int i = 0; i < items.Length; i++)
        {
            _lua.RawGetInteger(-1, i + 1);
            items[i] = Pop();
        }

        return items;
    });

    internal List<KeyValuePair<object, object>> PairsOf(LuaTable table) => With(table, [], () =>
    {
        var pairs = new List<KeyValuePair<object, object>>();
        _lua.PushNil();
        while (_lua.Next(-2))
        {
            // Pop takes the value and leaves the key, from which Next goes on. Pairs whose key or
            // value has no managed form, such as a coroutine, are left out.
            if (Pop() is { } value && Read(-1) is { } key)
                pairs.Add(new(key, value));
        }

        return pairs;
    });

    private T With<T>(LuaTable table, T whenDead, Func<T> work)
    {
        if (!table.IsAlive)
            return whenDead;

        Reserve(1);
        int top = _lua.GetTop();
        try
        {
            Push(table);
            return work();
        }
        finally
        {
            _lua.SetTop(top);
        }
    }
}
