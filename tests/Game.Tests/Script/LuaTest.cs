using Microsoft.Extensions.Time.Testing;

namespace Game.Tests.Script;

/// <summary>A bare Lua state, in which the global "node" is a node of the world.</summary>
public abstract class LuaTest : GameTest
{
    protected LuaTest()
        : this(new FakeTimeProvider(FirstMoment))
    {
    }

    protected LuaTest(FakeTimeProvider time)
        : base(time)
    {
        Node = new Node("subject");
        Lua = new LuaState(Scripts);
        Lua.Globals["node"] = Node;
    }

    protected LuaState Lua { get; }

    protected Node Node { get; }

    private protected MemoryScripts Scripts { get; } = [];

    public override void Dispose()
    {
        Lua.Dispose();
        base.Dispose();
    }

    protected object?[] Run(string chunk) => Lua.DoString(chunk, "test");
}
