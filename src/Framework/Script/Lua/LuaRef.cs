namespace BrimLua;

/// <summary>
/// Keeps a script value alive until it is disposed or collected, or its state closes. Two references are equal when
/// they refer to the same value.
/// </summary>
public abstract class LuaRef : IDisposable
{
    private bool _released;

    private protected LuaRef(LuaState state, int slot, nint address) => (State, Slot, Address) = (state, slot, address);

    ~LuaRef() => State.ReleaseLater(Slot);

    public bool IsAlive => !_released && State.IsOpen;

    internal LuaState State { get; }

    internal int Slot { get; }

    internal nint Address { get; }

    public void Dispose()
    {
        if (_released)
            return;

        _released = true;
        State.ReleaseLater(Slot);
        GC.SuppressFinalize(this);
    }

    public override bool Equals(object? obj) => obj is LuaRef other && other.State == State && other.Address == Address;

    public override int GetHashCode() => Address.GetHashCode();
}
