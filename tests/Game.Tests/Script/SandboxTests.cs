/*
 * Runs scripts that reach for withheld members or use up time and memory, and checks that they are
 * refused while the Lua state stays usable. Most of the work is one theory that pairs a script
 * with a fragment of its refusal message. The facts after it cover the time limit on a fake clock,
 * harmless uses of replaced functions, refusals inside a frame's coroutines, and writes to a
 * read-only collection.
 */
namespace Game.Tests.Script;

public sealed class SandboxTests : LuaTest
{
    /// <summary>
    /// These are fragments, matched with Contains, so a message may say more around them, such as
    /// the name of the refused member.
    /// </summary>
    private const string Unlisted = "not available to scripts";
    private const string NoMember = "has no member";
    /// <summary>
    /// The same refusal is expected whether the time goes in Lua code, in a pattern search or in a
    /// library function such as table.move, and also when the script wraps the work in pcall or a
    /// coroutine.
    /// </summary>
    private const string TooLong = "ran for too long";
    private const string NoMemory = "not enough memory";
    private const string NoCollector = "not available to scripts";

    /// <summary>
    /// Some cases need a second look. The recursion adds 1 to its result, so it is no tail call and
    /// each level keeps its frame until memory runs out. The sparse list has 31 entries, at the
    /// powers of two from 1 to 1 &lt;&lt; 30, yet its length can read as 1 &lt;&lt; 30, so a copy
    /// sized by length would be huge. The metatables with __len claim enormous lengths for tables
    /// that hold nothing. The loops around pcall check that catching a refusal does not let a
    /// script carry on.
    /// </summary>
    [Theory]
    [InlineData("io.open('/etc/passwd')", "nil value")]
    [InlineData("os.execute('true')", "nil value")]
    [InlineData("os.getenv('HOME'):len()", "nil value")]
    [InlineData("os.remove('x')", "nil value")]
    [InlineData("os.exit()", "nil value")]
    [InlineData("debug.getregistry()", "nil value")]
    [InlineData("package.loadlib('libc.so.6', 'system')", "nil value")]
    [InlineData("load('return 1')", "nil value")]
    [InlineData("dofile('/etc/passwd')", "nil value")]
    [InlineData("('').dump(print)", "nil value")]
    [InlineData("require('io')", "not found")]
    [InlineData("require('debug')", "not found")]
    [InlineData("require('bytecode')", "binary chunk")]
    [InlineData("getmetatable(node).__gc(1)", "nil value")]
    [InlineData("System.IO.File.ReadAllText('x')", "nil value")]
    [InlineData("node:GetType()", NoMember)]
    [InlineData("return Engine.Node.Assembly", NoMember)]
    [InlineData("return Game.Utility.GlobalFunc.DoNothing.Method", "has no members")]
    [InlineData("return node.Children.Capacity", "has no members")]
    [InlineData("return failure.TargetSite", Unlisted)]
    [InlineData("return BLUA.instRT", Unlisted)]
    [InlineData("return OrvexStack.StackCore.Instance.World", NoMember)]
    [InlineData("return BLUA.inst.RT", NoMember)]
    [InlineData("BLUA.inst:Call('ResetLua')", NoMember)]
    [InlineData("BLUA.inst:CallAfter('ResetLua', 0)", NoMember)]
    [InlineData("node:Send('OnDestroy')", NoMember)]
    [InlineData("node:GetOrAdd()", NoMember)]
    [InlineData("node:Add('BrimLua.CDownloadMgr')", "does not take")]
    [InlineData("Game.Utility.GlobalFunc.GetComponent('CDownloadMgr', node, true)", Unlisted)]
    [InlineData("assert(BrimLua.Framework.Util.AddComponent(node, 'BrimLua', 'CDownloadMgr'), 'refused')", "refused")]
    [InlineData("assert(BrimLua.Framework.LuaHelper.GetType('System.IO.File'), 'refused')", "refused")]
    [InlineData("BrimLua.Framework.Util.md5file('/etc/passwd')", "outside the data folder")]
    [InlineData("Widgets.Label()", "does not take")]
    [InlineData("node.SetActive(QOR.LockMgr, true)", "needs its object")]
    [InlineData("local t = {} t.t = t require('cjson').encode(t)", "contains itself")]
    [InlineData("local function f() return 1 + f() end f()", NoMemory)]
    [InlineData("while true do end", TooLong)]
    [InlineData("while true do pcall(function() while true do end end) end", TooLong)]
    [InlineData("xpcall(function() while true do end end, function() while true do end end) return 1", TooLong)]
    [InlineData("coroutine.wrap(function() while true do end end)()", TooLong)]
    [InlineData("setmetatable({}, { __gc = function() while true do end end })", "finalizers")]
    [InlineData(
        """
        coroutine.wrap(function()
            local last <close> = setmetatable({}, { __close = function() while true do end end })
            while true do end
        end)()
        """,
        TooLong)]
    [InlineData("getmetatable('').__tostring = function() while true do end end while true do end", "string value")]
    [InlineData("System.Numerics.Vector3.LoadUnsafe(1.5)", NoMember)]
    [InlineData("Engine.Texture.TryDecode('x', { 1 })", NoMember)]
    [InlineData("BLUA.CallMethod(nil, nil, 'print')", NoMember)]
    [InlineData("Engine.Node('x'):Add(BLuaBehaviour).TableName = 'Other'", "no writable member")]
    [InlineData("local t = {} for i = 30, 0, -1 do t[1 << i] = 0 end Engine.AudioClip('x', t)", "list is too long")]
    [InlineData("string.rep('a', 600):find(string.rep('.-', 3) .. 'b')", TooLong)]
    [InlineData("string.rep('a', 1200):find(string.rep('.-', 3) .. 'b')", TooLong)]
    [InlineData("pcall(string.find, string.rep('a', 1200), string.rep('.-', 3) .. 'b') while true do end", TooLong)]
    [InlineData("string.rep('a', 1e4):match(string.rep('(.-)', 8) .. 'b')", TooLong)]
    [InlineData("for _ in string.rep('a', 3000):gmatch(string.rep('a*', 5) .. 'b') do end", TooLong)]
    [InlineData("string.rep('a', 3000):gsub(string.rep('.-', 4) .. 'b', '')", TooLong)]
    [InlineData("string.rep('a', 3000):gsub(string.rep('.-', 4) .. 'b', function() end)", TooLong)]
    [InlineData("local s = string.rep('a', 5000) while true do s:find('.-b') end", TooLong)]
    [InlineData("string.rep('a', 1 << 22):find(string.rep('a', 1 << 21) .. 'b', 1, true)", TooLong)]
    [InlineData("table.move({}, 1, 1 << 50, 2)", TooLong)]
    [InlineData(
        "table.insert(setmetatable({}, { __len = function() return 1 << 50 end, __index = rawlen, __newindex = rawequal }), 1, 0)",
        TooLong)]
    [InlineData(
        "table.sort(setmetatable({}, { __len = function() return 1 << 30 end, __index = rawlen, __newindex = rawequal }))",
        "too long for 'sort'")]
    [InlineData("table.concat(setmetatable({}, { __len = function() return 1 << 40 end, __index = rawlen }))", "too long")]
    [InlineData("string.rep('x', 1 << 28)", NoMemory)]
    [InlineData("local t = {} for i = 1, 1 << 30 do t[i] = i end", NoMemory)]
    [InlineData("local s = 'x' while true do s = s .. s end", NoMemory)]
    [InlineData("string.rep('x', 1 << 20):gsub('', string.rep('y', 1 << 10))", NoMemory)]
    [InlineData("for _ in string.rep('x', 1 << 25):gmatch('') do end", NoMemory)]
    [InlineData("local held = {} while true do pcall(function() held[#held + 1] = string.rep('x', 1 << 20) end) end", TooLong)]
    [InlineData("require('cjson').decode('{\"a\":\"\\\\ud800\"}')", "no Unicode")]
    [InlineData("collectgarbage('stop')", NoCollector)]
    [InlineData("collectgarbage()", NoCollector)]
    [InlineData("collectgarbage('step', 1 << 30)", NoCollector)]
    [InlineData("collectgarbage('generational')", NoCollector)]
    [InlineData("collectgarbage('incremental', 1000)", NoCollector)]
    public void A_hostile_script_is_refused_and_the_state_lives_on(string script, string refusal)
    {
        // The data folder is the temporary folder, which puts /etc/passwd outside it for the
        // md5file case.
        World.Provide<IFolders>(new TestFolders(Path.GetTempPath()));
        // Several cases go through BLUA.inst, so a host is created for them to meet the member
        // rules instead of a nil value.
        BLUA.DoRunTimeCreate(new BLuaBodyConfig(), bReset: false);
        // Escape followed by "Lua" is the signature of a precompiled chunk. The
        // require('bytecode') case must find this script and refuse it for its format.
        Scripts["bytecode.lua"] = "\u001bLua";
        // The exception is really thrown and caught, because TargetSite is null on one that was
        // merely constructed.
        Lua.Globals["failure"] = Record.Exception(new Action(() => throw new AssetException(1, "a", "b")));

        var failure = Assert.Throws<LuaException>(() => Run(script));

        Assert.Contains(refusal, failure.Message);
        // The cases that try to add a component must leave nothing on the node, even where the
        // refusal is just a false result that the script asserts on.
        Assert.Empty(Node.Components);
        // The same state has to run an ordinary loop after the refusal: 1 + 2 + ... + 100 = 5050.
        Assert.Equal([5050L], Run("local sum = 0 for i = 1, 100 do sum = sum + i end return sum"));
    }

    [Fact]
    public void A_call_that_outlasts_its_time_is_refused_though_its_work_is_within_bounds()
    {
        const string Loop = "for i = 1, 1e6 do end return 1";
        // The fake clock moves on by a quarter of the limit when it is read, so a handful of
        // readings uses the limit up without any real waiting.
        Time.AutoAdvanceAmount = LuaState.CallTimeLimit / 4;

        Assert.Contains(TooLong, Assert.Throws<LuaException>(() => Run(Loop)).Message);

        Time.AutoAdvanceAmount = TimeSpan.Zero;
        // With the clock standing still the same loop completes, which shows that time alone, and
        // not the amount of work, caused the refusal above.
        Assert.Equal([1L], Run(Loop));
    }

    [Fact]
    public void What_is_harmless_in_the_replaced_functions_is_answered()
    {
        // Any number of copies of an empty string is still empty, so 1 << 50 repetitions need no
        // memory and must not be refused by size. Of the collector's options, 'count' is answered
        // because it just reads a figure.
        var answers = Run("return (''):rep(1 << 50), (''):rep(1 << 50, ''), collectgarbage('count') > 0");

        Assert.Equal(["", "", true], answers);
    }

    [Fact]
    public void A_script_that_is_refused_in_a_frame_leaves_the_next_frame_to_the_others()
    {
        // The idle coroutines make the frame long enough that the watchdog also stops the frame itself.
        Run(
            """
            frames = 0
            coroutine.start(function() coroutine.wait() string.rep('a', 600):find(string.rep('.-', 3) .. 'b') end)
            coroutine.start(function() coroutine.wait() string.rep('x', 1 << 28) end)
            for _ = 1, 5000 do coroutine.start(function() while true do coroutine.wait() end end) end
            coroutine.start(function() while true do frames = frames + 1 coroutine.wait() end end)
            """);

        // The first frame resumes the two greedy coroutines and then thousands of idle ones, and
        // it ends with an exception of its own.
        Assert.Contains(TooLong, Assert.Throws<LuaException>(() => Lua.Advance(0.02f)).Message);
        Lua.Advance(0.02f);
        Lua.Advance(0.02f);

        // The counter reaches 1 while Run starts the coroutine, before its first wait. The stopped
        // frame adds nothing, and the two later frames bring it to 2 and 3.
        Assert.Equal([3L], Run("return frames"));
        // The refusal of a single coroutine is logged as an error, apart from the exception that
        // the frame throws.
        Assert.Contains(TakeErrors(), error => error.Contains(TooLong));
    }

    [Fact]
    public void A_read_only_collection_cannot_be_changed_through_a_script()
    {
        var child = new Node("child", Node);

        // One write replaces the existing entry and the other appends. Neither raises an error,
        // since Run would throw it, and the node's real children stay as they were.
        Run("local children = node.Children children[1] = node children[2] = node");

        Assert.Equal([child], Node.Children);
    }
}
