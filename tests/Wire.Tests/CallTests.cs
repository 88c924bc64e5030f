/*
 * Checks how calls are built from typed arguments, read back and routed. Arguments are stored as
 * groups, listed separately for each wire kind, and a reader finds one by its position within its
 * kind, so pushes and pops must agree on order. The router finds a handler by the call's index and
 * decodes the arguments before invoking it.
 */
using OrvexStack;
using rpc;

namespace Wire.Tests;

public sealed class CallTests
{
    [Fact]
    public void A_heartbeat_has_its_published_bytes() => Assert.Equal(
        "08A9DDEFEF0D5A02081062020807", Convert.ToHexString(ServerCalls.PlayerSessionServerCmd(16, 7).ToBytes()));

    [Fact]
    public void Scalars_and_lists_of_a_kind_share_one_numbering()
    {
        // The list is uint32 group 2, after the groups for 1 and 2; the double is numbered apart,
        // so 0.5 uses up no uint32 position.
        var call = ClientCalls.MJ_TableInfo(1, 2, 0.5, [3, 4]);
        var (first, second, rate, list) = ClientCalls.ReadMJ_TableInfo(call);

        Assert.Equal([[1u], [2u], [3u, 4u]], call.uint32.Select(group => group.args));
        Assert.Equal((1u, 2u, 0.5), (first, second, rate));
        Assert.Equal([3u, 4u], list);
    }

    [Fact]
    public void Texts_and_bytes_share_one_numbering_and_an_empty_group_reads_as_the_default()
    {
        var call = new Rpc();
        // Even a null array pushes an empty group, which puts the bytes at position 1 and the
        // string at 2. As 0xFF is not valid UTF-8, it pops as U+FFFD.
        RpcUtil.push_string_array(call, null);
        RpcUtil.push_bytes(call, [0xFF]);
        RpcUtil.push_string(call, "麻將");

        Assert.Null(RpcUtil.pop_bytes(call, 0));
        Assert.Equal(["", "\uFFFD", "麻將"], Enumerable.Range(0, 3).Select(at => RpcUtil.pop_string(call, at)));
        Assert.Throws<MalformedCallException>(() => RpcUtil.pop_string(call, 3));
        Assert.Throws<MalformedCallException>(() => RpcUtil.pop_sint32(call, 0));
    }

    [Fact]
    public void A_list_holds_32_elements_and_no_more()
    {
        var call = new Rpc();
        RpcUtil.push_uint32_array(call, new uint[32]);

        // The refusal must come before anything is added, or the call would hold a second group.
        var refusal = Assert.Throws<RpcLimitException>(() => RpcUtil.push_uint32_array(call, new uint[33]));

        Assert.Equal("rpc array elm count(33) limit(32) exceeded", refusal.Message);
        Assert.Equal(32, Assert.Single(call.uint32).args.Count);
    }

    [Fact]
    public void The_router_decodes_before_it_calls_and_knows_one_handler_per_call()
    {
        var router = new ServerCallRouter<string>();
        var transfers = new List<string>();
        router.OnBankTransfer((caller, name, amount) => transfers.Add($"{caller} {name} {amount}"));

        Assert.True(router.Dispatch("Ann", ServerCalls.BankTransfer("Bo", -5)));
        Assert.False(router.Dispatch("Ann", ServerCalls.ItemList()));
        // This call has the right index but no arguments, so decoding throws and the handler
        // records nothing.
        Assert.Throws<MalformedCallException>(
            () => router.Dispatch("Ann", new Rpc { index = (int)ServerCall.BankTransfer }));
        Assert.Throws<ArgumentException>(() => router.OnBankTransfer((_, _, _) => { }));
        Assert.Equal(["Ann Bo -5"], transfers);
    }
}
