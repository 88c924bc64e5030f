using System.Runtime.InteropServices;
using KeraLua;

namespace BrimLua;

/// <summary>
/// The memory of one Lua state, with a cap. Past it an allocation fails, which the script that asked for it sees as
/// the error "not enough memory". Only a running script is refused: that error unwinds by jumping, and must never
/// jump over the host's own frames, so while the host works the cap is not enforced.
/// </summary>
internal sealed class LuaMemory : IDisposable
{
    /// <summary>One allocator for every state, so that none is collected while a state may still call it.</summary>
    public static readonly LuaAlloc Allocator = Reallocate;

    private GCHandle _handle;
    private int _refusals;

    public LuaMemory(long limit)
    {
        Limit = limit;
        _handle = GCHandle.Alloc(this);
    }

    /// <summary>What Lua passes back to the allocator.</summary>
    public nint Handle => GCHandle.ToIntPtr(_handle);

    public long Limit { get; }

    public long Used { get; private set; }

    public long Left => Math.Max(0, Limit - Used);

    /// <summary>The allocations refused since this was last read; each cost Lua a full collection first.</summary>
    public int TakeRefusals()
    {
        int refusals = _refusals;
        _refusals = 0;
        return refusals;
    }

    /// <summary>Whether a script is running, rather than the host.</summary>
    public bool Refusing { get; set; }

    /// <summary>After the state is closed.</summary>
    public void Dispose()
    {
        if (_handle.IsAllocated)
            _handle.Free();
    }

    // Lua's contract: free for a new size of 0, never fail to shrink, and a null block's old size is a type code.
    private static nint Reallocate(nint owner, nint block, nuint oldSize, nuint newSize)
    {
        var memory = (LuaMemory)GCHandle.FromIntPtr(owner).Target!;
        long old = block == 0 ? 0 : (long)oldSize;
        long wanted = (long)newSize;
        if (wanted == 0)
        {
            if (block != 0)
                Marshal.FreeHGlobal(block);

            memory.Used -= old;
            return 0;
        }

        if (wanted > old && memory.Refusing && memory.Used - old + wanted > memory.Limit)
        {
            memory._refusals++;
            return 0;
        }

        try
        {
            nint result = block == 0 ? Marshal.AllocHGlobal((nint)wanted) : Marshal.ReAllocHGlobal(block, (nint)wanted);
            memory.Used += wanted - old;
            return result;
        }
        catch (OutOfMemoryException)
        {
            return 0;
        }
    }
}
