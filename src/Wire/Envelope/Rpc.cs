/*
 * Maps one call to protobuf fields and back. WriteFields puts out the index, the uid and then the
 * six lists in a fixed order, while ReadField takes one field at a time, in whatever order they
 * arrive. Both use the same field constants, so a number changed here must change at the other end
 * too. The order of groups is kept within a list, but nothing records how groups of different
 * lists were interleaved.
 */
using Google.Protobuf;
using OrvexProto;
using static Google.Protobuf.WireFormat;

namespace rpc;

/// <summary>One remote call: its index, and its arguments as positional groups in six typed lists.</summary>
public sealed partial class Rpc : ProtoRecord
{
    private const int IndexField = 1;
    private const int UidField = 2;
    private const int UInt32Field = 11;
    private const int UInt64Field = 12;
    private const int DoubleField = 13;
    private const int StringField = 14;
    private const int SInt32Field = 15;
    /// <summary>
    /// From field 16 on, a tag needs two bytes: 16 * 8 + 2 = 130 is over 127, while field 15 gives
    /// 122 and fits in one.
    /// </summary>
    private const int SInt64Field = 16;

    public int index { get; set; }

    public byte[]? uid { get; set; }

    public List<UInt32> uint32 { get; } = [];

    public List<UInt64> uint64 { get; } = [];

    public List<Double> @double { get; } = [];

    public List<String> @string { get; } = [];

    public List<SInt32> sint32 { get; } = [];

    public List<SInt64> sint64 { get; } = [];

    protected override void WriteFields(CodedOutputStream output)
    {
        // Written by hand with no test of the value, so an index of 0 is sent as well.
        output.WriteTag(IndexField, WireType.Varint);
        output.WriteSInt32(index);
        WriteField(output, UidField, uid);
        WriteRecords(output, UInt32Field, uint32);
        WriteRecords(output, UInt64Field, uint64);
        WriteRecords(output, DoubleField, @double);
        WriteRecords(output, StringField, @string);
        WriteRecords(output, SInt32Field, sint32);
        WriteRecords(output, SInt64Field, sint64);
    }

    protected override bool ReadField(CodedInputStream input, int field, WireType type)
    {
        // Number and wire type must both match: an index that arrives length-delimited falls
        // through to the default.
        switch (field, type)
        {
            case (IndexField, WireType.Varint):
                index = input.ReadSInt32();
                return true;
            case (UidField, WireType.LengthDelimited):
                uid = ReadBytes(input);
                return true;
            case (UInt32Field, WireType.LengthDelimited):
                // A repeated field adds another group, whereas a repeated index or uid replaces
                // the earlier one.
                uint32.Add(ReadRecord(input, new UInt32()));
                return true;
            case (UInt64Field, WireType.LengthDelimited):
                uint64.Add(ReadRecord(input, new UInt64()));
                return true;
            case (DoubleField, WireType.LengthDelimited):
                @double.Add(ReadRecord(input, new Double()));
                return true;
            case (StringField, WireType.LengthDelimited):
                @string.Add(ReadRecord(input, new String()));
                return true;
            case (SInt32Field, WireType.LengthDelimited):
                sint32.Add(ReadRecord(input, new SInt32()));
                return true;
            case (SInt64Field, WireType.LengthDelimited):
                sint64.Add(ReadRecord(input, new SInt64()));
                return true;
            default:
                // Nothing of the field's value has been consumed at this point.
                return false;
        }
    }
}
