namespace BrimLua;

/// <summary>A script table. Integers come out of it as <see cref="long"/>, other numbers as <see cref="double"/>.</summary>
public sealed class LuaTable : LuaRef
{
    internal LuaTable(LuaState state, int slot, nint address)
        : base(state, slot, address)
    {
    }

    public LuaTable? Metatable => State.MetatableOf(this);

    /// <summary>Reading follows the metatable, so that inherited members are found; writing does not.</summary>
    public object? this[object key]
    {
        get => State.Get(this, key);
        set => State.RawSet(this, key, value);
    }

    /// <summary>The array part, in index order.</summary>
    public object?[] ToArray() => State.ItemsOf(this);

    /// <summary>All entries as they are now, the array part included.</summary>
    public List<KeyValuePair<object, object>> ToPairs() => State.PairsOf(this);

    public override string ToString() => $"table: 0x{Address:x}";
}
