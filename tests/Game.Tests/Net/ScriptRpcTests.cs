/*
 * Tests the helpers around script calls without a server: splitting a hook name, dispatching a
 * script command, turning loosely typed tables into argument groups of an Rpc record, and dumping
 * such a record to the journal.
 */
namespace Game.Tests.Net;

public sealed class ScriptRpcTests : GameTest
{
    /// <summary>
    /// The unit ends at the first semicolon and the module at the next dot; a missing part is null.
    /// Surplus parts are ignored, so "a;b.c.d;e" gives a, b and c.
    /// </summary>
    [Theory]
    [InlineData("dir/a.lua;b.c", "dir/a.lua", "b", "c")]
    [InlineData("a.lua;c", "a.lua", null, "c")]
    [InlineData("b.c", null, "b", "c")]
    [InlineData("c", null, null, "c")]
    [InlineData("a;b.c.d;e", "a", "b", "c")]
    public void A_script_name_splits_into_unit_module_and_function(
        string name, string? unit, string? module, string function) =>
        Assert.Equal((unit, module, function), LuaHookRT.Split(name));

    [Theory]
    [InlineData(2u, false)]
    [InlineData(1021u, false)]
    [InlineData(0u, true)]
    [InlineData(999u, true)]
    [InlineData(1022u, true)]
    public void A_script_command_that_no_script_takes_warns_of_an_unknown_protocol(uint protocol, bool isUnknown)
    {
        new ClientRpc().dispatch(Wire.ClientCalls.S2CLuaCmd(protocol, 0, "x", [], []));

        Assert.Equal(isUnknown, Warnings.Any(warning => warning.EndsWith($"Unknown ProtocolIndex : {protocol}")));
    }

    [Fact]
    public void A_table_is_converted_to_its_kind_and_an_empty_or_unfit_one_adds_no_group()
    {
        var record = new Rpc();

        OrvexRpcUtilforLuaWrap.push_luaTable_sint32(record, []);
        // Halves round to the even neighbour, so 2.5 gives 2 and 3.5 gives 4. The empty table
        // before it must add nothing, or Assert.Single would find two groups.
        OrvexRpcUtilforLuaWrap.push_luaTable_sint32(record, [2.5, 3.5, 7L]);
        OrvexRpcUtilforLuaWrap.push_luaTable_string(record, ["a", 1.0]);
        // The first value fits and the second overflows. The empty uint32 list at the end shows
        // that no half-filled group is left behind.
        Assert.Throws<OverflowException>(() => OrvexRpcUtilforLuaWrap.push_luaTable_uint32(record, [1.0, -1.0]));
        Assert.Throws<InvalidCastException>(() => OrvexRpcUtilforLuaWrap.push_luaTable_bytes(record, ["a"]));

        Assert.Equal([2, 4, 7], Assert.Single(record.sint32).args);
        Assert.Equal(["a", "1"], OrvexRpcUtilforLuaWrap.pop_string_array(record, 0));
        Assert.Empty(record.uint32);
    }

    [Fact]
    public void A_dump_lists_every_group_by_kind()
    {
        var record = new Rpc { index = 7 };
        RpcUtil.push_string(record, "AB");
        RpcUtil.push_double_array(record, [1.5, 2]);
        // Unlike an empty table, a null array does add a group, which the dump shows as an empty
        // argument.
        RpcUtil.push_uint32_array(record, null);
        var lines = new List<string>();
        void Note(JournalEntry entry) => lines.Add(entry.Message);

        Journal.Written += Note;
        RpcDebug.dump("in", "Test", record);
        Journal.Written -= Note;

        // Groups are listed by kind, not in the order pushed: uint32 went in last but comes first.
        // Texts appear as hexadecimal bytes, so "AB" is 41-42.
        Assert.Equal(
            ["[in] Test (7)", "  uint32 [0]: <Empty Argument>", "  double [0]: [ 1.5, 2 ]", "  string [0]: [ 41-42 ]"],
            lines);
    }
}
