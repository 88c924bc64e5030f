/*
 * Fixes the exact bytes of envelopes and of the records inside them, and what decoding accepts.
 * Hex encodes a record with ToBytes, while Decode goes through Protocol.decode, whose failures
 * surface as a FrameException carrying a MessageError. Because the bytes are compared with literal
 * hex, a changed field number or encoding fails here even if writer and reader still agree with
 * each other.
 */
using orvex;
using OrvexStack;
using rpc;

namespace Wire.Tests;

public sealed class EnvelopeTests
{
    [Fact]
    public void Records_have_their_published_bytes()
    {
        // Index 5 is zigzag-coded as 0A and 300 is the varint AC02. The group 5A0308AC02 and the
        // index 080A make 7 bytes, hence the length after the envelope's tag FA01.
        var call = new Rpc { index = 5 };
        RpcUtil.push_uint32(call, 300);

        Assert.Equal("080DFA0107080A5A0308AC02", Hex(Client.For(call)));
        Assert.Equal("0800", Hex(new Rpc()));
        Assert.Equal("0801", Hex(new Rpc { index = -1 }));
        Assert.Equal("0800", Hex(new LoginReply()));
        Assert.Equal("08001007", Hex(new LoginReply { errno = 7 }));
        Assert.Equal("080C62020801", Hex(Client.For(new LoginReply { success = true })));
        // An empty password is still written, as 1200, whereas a field left null is omitted.
        Assert.Equal("08FEE6F168320A13D2", Hex(Client.For(new Login { username = "t", password = [] })));
    }

    [Fact]
    public void Every_kind_has_its_field_and_encoding_whatever_the_order_of_pushing()
    {
        var call = new Rpc();
        // The pushes are deliberately out of field order: the output must run from field 11 (5A)
        // to field 16 (8201). Signed values are zigzag-coded, so -1 becomes 01 and -2 becomes 03.
        RpcUtil.push_sint64(call, -2);
        RpcUtil.push_sint32(call, -1);
        RpcUtil.push_string(call, "天");
        RpcUtil.push_double(call, 1.5);
        RpcUtil.push_uint64(call, 1UL << 35);
        RpcUtil.push_uint32_array(call, [1, 2]);

        string[] fields =
        [
            "0800", "5A0408010802", "620708808080808001", "6A0909000000000000F83F", "72050A03E5A4A9", "7A020801",
            "8201020803",
        ];
        Assert.Equal(string.Concat(fields), Hex(call));
        Assert.Equal(Hex(call), Hex(Decode(Hex(Client.For(call))).rpc_pack[0]));
    }

    /// <summary>
    /// The same 1, 300, 3 comes as three tagged varints, as one packed run under 0A, and as one
    /// tagged varint followed by a packed pair.
    /// </summary>
    [Theory]
    [InlineData("FA01095A07080108AC020803")]
    [InlineData("FA01085A060A0401AC0203")]
    [InlineData("FA01095A0708010A03AC0203")]
    public void A_group_reads_the_same_unpacked_packed_or_mixed(string envelope) =>
        Assert.Equal([1u, 300u, 3u], RpcUtil.pop_uint32_array(Decode(envelope).rpc_pack[0], 0));

    [Fact]
    public void An_empty_group_keeps_its_position()
    {
        // 7A00 is a sint32 group of length zero; dropping it would move -3 (zigzag 05) to position
        // 0.
        var call = Decode("FA01067A007A020805").rpc_pack[0];

        Assert.Empty(RpcUtil.pop_sint32_array(call, 0));
        Assert.Equal(-3, RpcUtil.pop_sint32(call, 1));
    }

    // Records are written into buffers that are kept for the next: a failure halfway must leave nothing in them.
    [Fact]
    public void A_record_with_a_hole_is_refused_and_the_next_is_written_whole()
    {
        var holed = new Rpc { index = 5 };
        RpcUtil.push_uint32(holed, 300);
        // The null string fails only after the index and the 300 can already have been written,
        // which is what could leave remains in a buffer.
        holed.@string.Add(null!);

        Assert.Equal(MessageError.SendEncode, Assert.Throws<FrameException>(() => Protocol.encode(Client.For(holed))).Error);

        var call = new Rpc { index = 5 };
        RpcUtil.push_uint32(call, 300);
        Assert.Equal("080DFA0107080A5A0308AC02", Hex(Client.For(call)));
    }

    /// <summary>
    /// 3801 is field 7 holding 1, which the envelope does not know; it arrives first but leaves
    /// after 080D.
    /// </summary>
    [Fact]
    public void Unknown_fields_are_written_back_after_the_known_ones() =>
        Assert.Equal("080D3801", Hex(Decode("3801080D")));

    [Fact]
    public void A_repeated_login_reply_merges_into_the_first()
    {
        var reply = Decode("6202080162021007").login_reply!;

        Assert.Equal((true, 7u), (reply.success, reply.errno));
    }

    /// <summary>
    /// In order: a tag without a value, a record longer than the input, a group longer than its
    /// record, a length that is negative as an int, wire type 7, an end-group tag without a start,
    /// and field number 0.
    /// </summary>
    [Theory]
    [InlineData("08")]
    [InlineData("FA0107080A")]
    [InlineData("FA01035A0508")]
    [InlineData("FA01FFFFFFFF0F")]
    [InlineData("0F")]
    [InlineData("0C")]
    [InlineData("00")]
    public void Malformed_bytes_are_a_decode_error(string envelope) =>
        Assert.Equal(MessageError.RecvBodyDecode, Assert.Throws<FrameException>(() => Decode(envelope)).Error);

    /// <summary>
    /// 3B opens a group in field 7, so the input is 65535 groups deep and none is closed.
    /// </summary>
    [Fact]
    public void Groups_nested_without_end_are_a_decode_error_and_no_stack_overflow() =>
        Assert.Throws<FrameException>(() => Decode(string.Concat(Enumerable.Repeat("3B", ushort.MaxValue))));

    private static string Hex(OrvexProto.ProtoRecord record) => Convert.ToHexString(record.ToBytes());

    private static Client Decode(string hex) => Protocol.decode(Convert.FromHexString(hex), hex.Length / 2);
}
