/*
 * Runs small chunks in the bare Lua state of LuaTest and checks what passes between scripts and
 * compiled code: values, shared collections, listeners, destroyed nodes and coroutines. Objects go
 * in through Lua.Globals or as arguments of a LuaFunction, and results come back as an array in
 * which Lua integers are long. Coroutines move on as a test calls Lua.Advance with a number of
 * seconds. An error in a listener or a resumed coroutine is not thrown at the test but is fetched
 * with TakeErrors.
 */
using BrimLua.Binding;

namespace Game.Tests.Script;

public sealed class BindingTests : LuaTest
{
    /// <summary>
    /// The brackets around the expression cut it to one value, so cjson.safe's nil comes without
    /// its error message. (1 &lt;&lt; 53) + 1 is the first whole number that a double cannot hold,
    /// so it would come back one too small if it went through one. In the bit case, 0xFF, 0x1F and
    /// 0x3C share 28, 1 shifted by 31 is the lowest 32-bit integer, and -8 shifted by 1 is -4.
    /// </summary>
    [Theory]
    [InlineData("QOR.RunLua", true)]
    [InlineData("BrimLua.Framework.Util.Long((1 << 53) + 1)", (1L << 53) + 1)]
    [InlineData("require('cjson').decode('[9007199254740993]')[1]", (1L << 53) + 1)]
    [InlineData("require('cjson').encode({ b = { 1, 2.5, '\"' }, a = true })", """{"a":true,"b":[1,2.5,"\""]}""")]
    [InlineData("require('cjson.safe').decode('{')", null)]
    [InlineData("bit.band(0xFF, 0x1F, 0x3C) + bit.lshift(1, 31) + bit.arshift(-8, 1)", 28L + int.MinValue - 4)]
    [InlineData("Game.Project.Player.GamePlatform.GamePlatformEnum.Mahjong", 2L)]
    [InlineData("Engine.Node('麻將', node).Path", "subject/麻將")]
    [InlineData("rawequal(Engine.Node('child', node).Parent, node)", true)]
    [InlineData("System.Numerics.Vector2(3, 4):Length()", 5.0)]
    [InlineData("math.type(BrimLua.Framework.Util.Random(1, 5))", "integer")]
    [InlineData("math.type(BrimLua.Framework.Util.Random(1.0, 5.0))", "float")]
    [InlineData("table.concat({ BrimLua.Framework.Util.DirFileNameToZipFileName('QOR/A/b') }, ' ')", "lua_qor_a b.lua")]
    [InlineData("LockKey.LOADING .. Game.Project.Manager.VoiceActionType.Win", "LoadingWIN")]
    [InlineData("BLUA.GetBundleBaseSubDirName(false)", "taiwan.android")]
    [InlineData("select(2, xpcall(error, string.upper, 'boom')) .. select(3, xpcall(math.modf, print, 2.5))", "BOOM0.5")]
    public void An_expression_has_its_value(string expression, object? expected) =>
        Assert.Equal([expected], Run($"return ({expression})"));

    [Fact]
    public void Lists_and_maps_are_shared_and_behave_as_tables()
    {
        var list = new List<uint> { 7, 8 };
        var map = new Dictionary<string, int> { ["gone"] = 1 };
        // Reading gives n1 = 7 and n2 = 8. Writing one past the end then appends 9 to the C# list,
        // as a uint, and assigning nil removes the key "gone" from the map.
        var fill = (LuaFunction)Run("""
            return function(list, map)
                for position, value in ipairs(list) do map["n" .. position] = value end
                list[#list + 1], map.gone = 9, nil
            end
            """)[0]!;

        fill.Call(list, map);

        Assert.Equal([7u, 8u, 9u], list);
        Assert.Equal(new Dictionary<string, int> { ["n1"] = 7, ["n2"] = 8 }, map);
    }

    [Fact]
    public void A_listener_survives_collection_can_be_removed_and_only_logs_its_error()
    {
        var events = new EventDispatcher<InfoEvent>();
        Lua.Globals["events"] = events;
        // Both garbage collectors run before the first dispatch; a listener that nothing held
        // firmly would be lost there, and "heard" would stay 0. It counts before it fails, so the
        // count shows the call in spite of the error.
        Run("heard = 0 function listen() heard = heard + 1 error('boom') end events:AddListener(1, listen)");
        // The test waits for what a collection frees; the game never does.
#pragma warning disable RS0030
        GC.Collect();
        GC.WaitForPendingFinalizers();
#pragma warning restore RS0030
        Lua.Collect();

        events.Dispatch(1);
        Run("events:RemoveListener(1, listen)");
        events.Dispatch(1);

        // One call out of two dispatches: RemoveListener has to recognise the script function as
        // the one that was added.
        Assert.Equal(1L, Lua.Globals["heard"]);
        Assert.Matches(@"(?s)test:1: boom.*stack traceback", Assert.Single(TakeErrors()));
    }

    [Fact]
    public void A_destroyed_object_is_missing()
    {
        Node.DestroyNow();
        Lua.Globals["late"] = Node;

        // A reference that the script already held stays a value, but exists denies it; a node
        // handed over after its end arrives as nil.
        Assert.Equal([false, null], Run("return exists(node), late"));
    }

    [Fact]
    public void Coroutines_wait_for_game_time_and_may_call_compiled_code()
    {
        // The one-second wait is still pending at 0.9 and over at 1.1. A wait without a time ends
        // at the next advance, where the error is raised and logged.
        Run("coroutine.start(function() coroutine.wait(1) node.Name = 'woken' coroutine.wait() error('late') end)");

        Lua.Advance(0.9f);
        Assert.Equal("subject", Node.Name);
        Lua.Advance(0.2f);
        Assert.Equal("woken", Node.Name);
        Lua.Advance(0.1f);
        Assert.Contains("late", Assert.Single(TakeErrors()));
    }

    [Fact]
    public void A_frame_in_which_no_coroutine_wakes_allocates_nothing()
    {
        // The first advance is left out of the measure, so that one-time costs do not count. The
        // wait of 10 seconds keeps the coroutine asleep through both.
        Run("coroutine.start(function() coroutine.wait(10) end)");
        Lua.Advance(0.1f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Lua.Advance(0.1f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_script_may_close_its_own_state()
    {
        // The state is closed while the function is still running: that call must finish and read
        // the node, and a later call returns nothing. Dispose runs again when the test ends, so it
        // has to bear a second call.
        Lua.Globals["close"] = new Action(Lua.Dispose);
        var function = (LuaFunction)Run("return function() close() return node.Name end")[0]!;

        Assert.Equal(["subject"], function.Call());
        Assert.Empty(function.Call());
    }

    [Fact]
    public void Every_listed_name_is_a_type_unless_this_client_lacks_its_feature()
    {
        // Compared by the last part of the dotted name, and one way only: an absent type that is
        // not listed here fails the test, but a listed one that is present does not.
        string[] lacking =
        [
            "PlatformMessageBoard", "Slot1Data", "slot1_keeping_data", "Slot2Data", "KeepingMachineData",
            "CLuaBindManager", "ByteBuffer", "NetworkManager", "ThreadManager",
        ];

        Assert.Empty(ScriptApi.Absent.Select(name => name.Split('.')[^1]).Except(lacking));
    }
}
