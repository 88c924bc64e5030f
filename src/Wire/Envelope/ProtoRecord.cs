using Google.Protobuf;
using static Google.Protobuf.WireFormat;

namespace OrvexProto;

/// <summary>A Protocol Buffers message. Fields that it does not know are kept, and written back after its own.</summary>
public abstract class ProtoRecord
{
    private UnknownFieldSet? _unknownFields;

    public byte[] ToBytes()
    {
        using var buffer = new MemoryStream();
        using (var output = new CodedOutputStream(buffer, bufferSize: 256, leaveOpen: true))
        {
            WriteFields(output);
            _unknownFields?.WriteTo(output);
        }

        return buffer.ToArray();
    }

    /// <summary>Reads encoded fields into this record: single ones overwrite, repeated ones append.</summary>
    /// <exception cref="InvalidProtocolBufferException">The bytes are malformed.</exception>
    public void MergeFrom(CodedInputStream input)
    {
        for (var tag = input.ReadTag(); tag != 0; tag = input.ReadTag())
        {
            if (!ReadField(input, GetTagFieldNumber(tag), GetTagWireType(tag)))
                _unknownFields = UnknownFieldSet.MergeFieldFrom(_unknownFields, input);
        }
    }

    protected abstract void WriteFields(CodedOutputStream output);

    /// <summary>Reads the value that follows a key; false, with nothing read, for an unknown field.</summary>
    protected abstract bool ReadField(CodedInputStream input, int field, WireType type);

    protected static byte[] ReadBytes(CodedInputStream input) => input.ReadBytes().ToByteArray();

    protected static T ReadRecord<T>(CodedInputStream input, T record)
        where T : ProtoRecord
    {
        record.MergeFrom(input.ReadBytes().CreateCodedInput());
        return record;
    }

    protected static void WriteBytes(CodedOutputStream output, byte[] value) =>
        output.WriteBytes(UnsafeByteOperations.UnsafeWrap(value));

    /// <summary>Writes a length-delimited field, unless its value is absent.</summary>
    protected static void WriteField(CodedOutputStream output, int field, byte[]? value)
    {
        if (value == null)
            return;

        output.WriteTag(field, WireType.LengthDelimited);
        WriteBytes(output, value);
    }

    protected static void WriteField(CodedOutputStream output, int field, uint value)
    {
        output.WriteTag(field, WireType.Varint);
        output.WriteUInt32(value);
    }

    protected static void WriteRecords(CodedOutputStream output, int field, IEnumerable<ProtoRecord> records)
    {
        foreach (var record in records)
            WriteField(output, field, record.ToBytes());
    }
}
