using Google.Protobuf;
using static Google.Protobuf.WireFormat;

namespace OrvexProto;

/// <summary>A Protocol Buffers message. Fields that it does not know are kept, and written back after its own.</summary>
public abstract class ProtoRecord
{
    // A buffer that is larger than this after a record is not kept.
    private const int KeptCapacity = 64 * 1024;

    // Each level of nesting writes into a buffer of its own, kept by the thread between records: the game sends calls
    // while it plays, and a call's arguments are records inside the call inside the envelope.
    [ThreadStatic] private static List<Scratch>? _scratches;
    [ThreadStatic] private static int _depth;

    private UnknownFieldSet? _unknownFields;

    public byte[] ToBytes()
    {
        var scratch = Encode();
        try
        {
            return scratch.Buffer.ToArray();
        }
        finally
        {
            Release(scratch);
        }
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

    /// <summary>Writes a record as a length-delimited field, unless it is absent.</summary>
    protected static void WriteRecord(CodedOutputStream output, int field, ProtoRecord? record)
    {
        if (record == null)
            return;

        var scratch = record.Encode();
        try
        {
            output.WriteTag(field, WireType.LengthDelimited);
            var written = scratch.Buffer.GetBuffer().AsMemory(0, (int)scratch.Buffer.Length);
            output.WriteBytes(UnsafeByteOperations.UnsafeWrap(written));
        }
        finally
        {
            Release(scratch);
        }
    }

    protected static void WriteRecords<T>(CodedOutputStream output, int field, List<T> records)
        where T : ProtoRecord
    {
        // Scripts fill lists by hand; a hole is refused, as the record cannot be written.
        foreach (var record in records)
            WriteRecord(output, field, record ?? throw new InvalidOperationException($"Field {field} has a hole."));
    }

    // The record's fields, in the buffer of this level; Release gives the level back.
    private Scratch Encode()
    {
        var scratches = _scratches ??= [];
        if (_depth == scratches.Count)
            scratches.Add(new Scratch());

        int level = _depth++;
        var scratch = scratches[level];
        try
        {
            WriteFields(scratch.Output);
            _unknownFields?.WriteTo(scratch.Output);
            scratch.Output.Flush();
            return scratch;
        }
        catch
        {
            // What the failed record left half written must not reach the next one.
            scratches[level] = new Scratch();
            _depth--;
            throw;
        }
    }

    private static void Release(Scratch scratch)
    {
        int level = --_depth;
        if (scratch.Buffer.Capacity > KeptCapacity)
            _scratches![level] = new Scratch();
        else
            scratch.Buffer.SetLength(0);
    }

    private sealed class Scratch
    {
        public Scratch() => Output = new CodedOutputStream(Buffer, bufferSize: 256, leaveOpen: true);

        public MemoryStream Buffer { get; } = new();

        public CodedOutputStream Output { get; }
    }
}
