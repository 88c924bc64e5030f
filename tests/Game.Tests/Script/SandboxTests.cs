namespace Game.Tests.Script;

public sealed class SandboxTests : LuaTest
{
    private const string Unlisted = "not available to scripts";
    private const string NoMember = "has no member";
    private const string TooLong = "ran for too long";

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
    [InlineData("local function f() return 1 + f() end f()", "stack overflow")]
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
    public void A_hostile_script_is_refused_and_the_state_lives_on(string script, string refusal)
    {
        World.Provide<IFolders>(new TestFolders(Path.GetTempPath()));
        BLUA.DoRunTimeCreate(new BLuaBodyConfig(), bReset: false);
        Scripts["bytecode.lua"] = "\u001bLua";
        Lua.Globals["failure"] = Record.Exception(new Action(() => throw new AssetException(1, "a", "b")));

        var failure = Assert.Throws<LuaException>(() => Run(script));

        Assert.Contains(refusal, failure.Message);
        Assert.Empty(Node.Components);
        Assert.Equal([5050L], Run("local sum = 0 for i = 1, 100 do sum = sum + i end return sum"));
    }

    [Fact]
    public void A_read_only_collection_cannot_be_changed_through_a_script()
    {
        var child = new Node("child", Node);

        Run("local children = node.Children children[1] = node children[2] = node");

        Assert.Equal([child], Node.Children);
    }
}
