using BrimLua.Binding;

namespace BrimLua;

/// <summary>A script function.</summary>
public sealed class LuaFunction : LuaRef
{
    internal LuaFunction(LuaState state, int slot, nint address)
        : base(state, slot, address)
    {
    }

    /// <summary>Calls the function and returns all its results; one that is no longer alive has none.</summary>
    /// <exception cref="LuaException">The script failed.</exception>
    public object?[] Call(params object?[] args) => IsAlive ? State.Call(this, args) : [];

    /// <summary>The first result as a <typeparamref name="T"/>, or all results when that is an object array.</summary>
    /// <exception cref="LuaException">The script failed, or answered with something else.</exception>
    public T? Invoke<T>(params object?[] args)
    {
        var results = Call(args);
        if (typeof(T) == typeof(object[]))
            return (T)(object)results;

        return results is [{ } first, ..] ? (T?)ScriptValues.Convert(first, typeof(T)) : default;
    }

    public override string ToString() => $"function: 0x{Address:x}";
}
