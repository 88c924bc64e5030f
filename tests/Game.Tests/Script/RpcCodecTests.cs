/*
 * Checks that a Lua script can fill an RPC record from tables and that script and C# read the same
 * values back from it.
 */
namespace Game.Tests.Script;

public sealed class RpcCodecTests : LuaTest
{
    [Fact]
    public void A_script_builds_a_record_from_tables_and_reads_it_back()
    {
        var results = Run("""
            local codec, record = OrvexRpcUtilforLuaWrap, rpc.Rpc()
            record.index = -5
            codec.push_luaTable_uint32(record, {})
            codec.push_luaTable_uint32(record, nil)
            codec.push_luaTable_uint32(record, {1, 2.5, 3.5})
            codec.push_uint32_array(record, nil)
            codec.push_luaTable_string(record, {"天", 7})
            assert(not pcall(codec.push_luaTable_uint32, record, {-1}))
            assert(codec.pop_uint32(record, 0) == 1 and codec.pop_string(record, 0) == "天")
            return record
            """);

        var built = Assert.IsType<Rpc>(Assert.Single(results));
        Assert.Equal(-5, built.index);
        // An empty or nil table adds no group, while a nil array adds an empty one. Halves round
        // to even, so 2.5 becomes 2 and 3.5 becomes 4.
        Assert.Equal([[1, 2, 4], []], built.uint32.Select(group => group.args));
        Assert.Equal(["天", "7"], RpcUtil.pop_string_array(built, 0));
    }
}
